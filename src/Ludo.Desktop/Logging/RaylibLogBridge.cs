using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ludo.Engine.Logging;
using Raylib_cs;

namespace Ludo.Desktop.Logging;

/// <summary>Sends raylib's own warnings and errors (a shader that does not compile, a device that does not open) to
/// the developer log instead of standard output, so they reach the log file and standard output stays clean for
/// the bench line. Raylib hands over a printf format and its arguments, which the C library formats.</summary>
public static unsafe partial class RaylibLogBridge
{
    private static DevLog? _log;

    public static void Attach(DevLog log)
    {
        // The arguments arrive as a C va_list, which can be passed on as a pointer on 64-bit Linux only.
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) return;
        _log = log;
        Raylib.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* args)
    {
        const int Capacity = 1024;
        var buffer = stackalloc byte[Capacity];
        var length = FormatLine(buffer, Capacity, format, args);
        if (length < 0 || _log is not { } log) return;
        var text = "raylib: " + Marshal.PtrToStringUTF8((nint)buffer, Math.Min(length, Capacity - 1));
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                log.Error(text);
                break;
            case TraceLogLevel.Warning:
                log.Warning(text);
                break;
            default:
                log.Info(text);
                break;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "vsnprintf")]
    private static partial int FormatLine(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
