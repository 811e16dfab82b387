namespace Ludo.Engine.Storage;

/// <summary>What <see cref="FileProbe.Look"/> found at a path: its kind, its size in bytes for a regular file, and why
/// it could not be examined (null when it could).</summary>
public readonly record struct FileLook(FileKind Kind, long Size, string? Error)
{
    /// <summary>The kind in words, for a log line ("a named pipe").</summary>
    public string Described => Kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Folder => "a folder",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        _ => "an unusual kind of file",
    };
}
