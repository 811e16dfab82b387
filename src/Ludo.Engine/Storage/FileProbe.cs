using System.Runtime.InteropServices;

namespace Ludo.Engine.Storage;

/// <summary>Looks at what a path names without opening it: opening a named pipe waits for the other end, which may
/// never come, and reading a device such as <c>/dev/zero</c> never ends. Symbolic links are followed.</summary>
public static class FileProbe
{
    private const int AtCurrentFolder = -100;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    /// <summary>What <paramref name="path"/> names. On Linux every kind is told apart; elsewhere only missing paths,
    /// folders and files.</summary>
    public static FileLook Look(string path)
    {
        if (!OperatingSystem.IsLinux()) return PortableLook(path);
        try
        {
            if (Stat(AtCurrentFolder, path, 0, WantTypeAndSize, out var status) == 0) return new FileLook(KindOf(status.Mode), (long)status.Size, null);
            var errno = Marshal.GetLastPInvokeError();
            return errno is NoSuchFile or NotAFolder
                ? new FileLook(FileKind.Missing, 0, null)
                : new FileLook(FileKind.Other, 0, Marshal.GetPInvokeErrorMessage(errno));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without statx (or not glibc): the portable look sees folders and sizes, not pipes or devices.
            return PortableLook(path);
        }
    }

    private static FileLook PortableLook(string path)
    {
        FileSystemInfo info = new FileInfo(path);
        if (info.LinkTarget != null) info = info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
        if (info.Attributes.HasFlag(FileAttributes.Directory)) return new FileLook(FileKind.Folder, 0, null);
        return info is FileInfo { Exists: true } file ? new FileLook(FileKind.Regular, file.Length, null) : new FileLook(FileKind.Missing, 0, null);
    }

    private static FileKind KindOf(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Folder,
        0x1000 => FileKind.NamedPipe,
        0x2000 or 0x6000 => FileKind.Device,
        0xC000 => FileKind.Socket,
        _ => FileKind.Other,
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
