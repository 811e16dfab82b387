using System.Runtime;
using System.Runtime.InteropServices;

namespace Ludo.Desktop.Hosting;

/// <summary>Hands the memory start-up used only for a while back to the system: the painted pictures' pixel arrays
/// (compacted out of the large-object heap) and whatever the C library kept of the fonts' and pictures' buffers after
/// they were uploaded.</summary>
internal static partial class StartupMemory
{
    public static void Release()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux()) MallocTrim(0);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
