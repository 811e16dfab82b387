using System.Runtime.InteropServices;

namespace Ludo.Desktop.Input;

/// <summary>The few Xlib and XInput2 calls the raw press counter needs; raylib keeps its own X connection private.</summary>
internal static partial class X11Calls
{
    public const int GenericEvent = 35;
    public const int RawButtonPress = 15;
    public const int RawButtonRelease = 16;
    public const int AllMasterDevices = 1;
    /// <summary>Bytes of an XEvent union on a 64-bit system.</summary>
    public const int EventSize = 192;
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    public static partial int XPending(nint display);

    [LibraryImport(X11)]
    public static unsafe partial int XNextEvent(nint display, byte* xevent);

    [LibraryImport(X11)]
    public static unsafe partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    public static unsafe partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    public static partial int XFlush(nint display);

    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    public static unsafe partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);

    /// <summary>XIEventMask: a device and the bits of the event types wanted from it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public unsafe struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }
}
