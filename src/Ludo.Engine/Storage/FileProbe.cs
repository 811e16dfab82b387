using System.Runtime.InteropServices;

namespace Ludo.Engine.Storage;

/// <summary>Looks at what a path names without opening it: opening a named pipe waits for a writer that may never
/// come, and reading a device such as <c>/dev/zero</c> never ends. Symbolic links are followed.</summary>
internal static class FileProbe
{
    private const int AtCurrentFolder = -100;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    /// <summary>Null when <paramref name="path"/> is missing or a regular file of at most <paramref name="maxBytes"/>
    /// bytes; otherwise why it must not be read. <paramref name="exists"/> says whether anything is there.</summary>
    public static string? ProblemOf(string path, long maxBytes, out bool exists)
    {
        var (kind, size, error) = OperatingSystem.IsLinux() ? LinuxStatus(path) : PortableStatus(path);
        exists = kind != null || error != null;
        if (error != null) return $"it cannot be examined ({error})";
        if (kind == null) return null;
        if (kind != "a regular file") return $"it is {kind}, not a regular file";
        return size > maxBytes ? $"it is {size} bytes long, more than the {maxBytes} allowed" : null;
    }

    private static (string? Kind, long Size, string? Error) LinuxStatus(string path)
    {
        try
        {
            if (Stat(AtCurrentFolder, path, 0, WantTypeAndSize, out var status) == 0) return (KindOf(status.Mode), (long)status.Size, null);
            var errno = Marshal.GetLastPInvokeError();
            return errno is NoSuchFile or NotAFolder ? (null, 0, null) : (null, 0, Marshal.GetPInvokeErrorMessage(errno));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without statx (or not glibc): the portable look sees folders and sizes, not pipes or devices.
            return PortableStatus(path);
        }
    }

    private static (string? Kind, long Size, string? Error) PortableStatus(string path)
    {
        FileSystemInfo info = new FileInfo(path);
        if (info.LinkTarget != null) info = info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
        if (info.Attributes.HasFlag(FileAttributes.Directory)) return ("a folder", 0, null);
        return info.Exists ? ("a regular file", ((FileInfo)info).Length, null) : (null, 0, null);
    }

    private static string KindOf(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => "a regular file",
        0x4000 => "a folder",
        0x1000 => "a named pipe",
        0x2000 or 0x6000 => "a device",
        0xC000 => "a socket",
        _ => "a special file",
    };

    // The statx record has the same layout on every Linux architecture; only the type-and-mode and size fields are read.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxRecord
    {
        [FieldOffset(28)] public ushort Mode;
        [FieldOffset(40)] public ulong Size;
    }

    [DllImport("libc.so.6", EntryPoint = "statx", SetLastError = true)]
    private static extern int Stat(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out StatxRecord status);
}
