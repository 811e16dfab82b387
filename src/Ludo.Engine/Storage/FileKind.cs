namespace Ludo.Engine.Storage;

/// <summary>What a path names, as far as deciding whether to open it goes.</summary>
public enum FileKind
{
    /// <summary>Nothing is there.</summary>
    Missing,
    /// <summary>An ordinary file.</summary>
    Regular,
    /// <summary>A folder.</summary>
    Folder,
    /// <summary>A named pipe: opening it waits for the other end.</summary>
    NamedPipe,
    /// <summary>A character or block device, such as <c>/dev/zero</c>.</summary>
    Device,
    /// <summary>A socket.</summary>
    Socket,
    /// <summary>Something else, or something that could not be examined.</summary>
    Other,
}
