using System.Runtime.InteropServices;

namespace Ludo.Desktop.Tests.Running;

/// <summary>Points this test process's own window at an X display. .NET keeps its own copy of the environment on
/// Linux, so the variable is set in the C library's, which the window library reads when it starts.</summary>
internal static partial class NativeDisplay
{
    public static void Use(string display)
    {
        if (SetEnv("DISPLAY", display, 1) != 0) throw new InvalidOperationException($"DISPLAY could not be set to {display}.");
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
