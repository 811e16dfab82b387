using Ludo.Engine.Input;

namespace Ludo.Desktop.Input;

/// <summary>Counts mouse button presses as the X server reports them, on a connection of its own. Raylib samples a
/// button's state once a frame, so a press and release that both arrive within one frame leave no trace there; the
/// server's raw press events carry every press, however short. The server hands them out before it tells raylib, so
/// the counter can know of a press raylib has yet to read; <see cref="IsDown"/> says so.</summary>
public sealed unsafe class RawPressCounter : IDisposable
{
    // Offsets in the 64-bit layouts of XGenericEventCookie (extension, evtype, data) and XIRawEvent (detail).
    private const int ExtensionOffset = 32;
    private const int EventTypeOffset = 36;
    private const int DataOffset = 48;
    private const int DetailOffset = 56;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly int[] _presses = new int[3];
    private readonly bool[] _down = new bool[3];

    private RawPressCounter(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A counter on the display in DISPLAY (or <paramref name="displayName"/>), or null where there is no X
    /// server with XInput 2 (then raylib's own sampling is all there is).</summary>
    public static RawPressCounter? TryOpen(string? displayName = null)
    {
        if (!OperatingSystem.IsLinux()) return null;
        nint display;
        try
        {
            display = X11Calls.XOpenDisplay(displayName);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        if (display == 0) return null;
        if (X11Calls.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || !SelectRawPresses(display))
        {
            X11Calls.XCloseDisplay(display);
            return null;
        }
        return new RawPressCounter(display, opcode);
    }

    private static bool SelectRawPresses(nint display)
    {
        // From XInput 2.1 on, raw events reach every client that asks, even while raylib's window holds the implicit
        // grab a press makes; a 2.0 client would miss the release.
        int major = 2, minor = 2;
        if (X11Calls.XIQueryVersion(display, ref major, ref minor) != 0) return false;
        var bits = stackalloc byte[4];
        bits[X11Calls.RawButtonPress >> 3] |= (byte)(1 << (X11Calls.RawButtonPress & 7));
        bits[X11Calls.RawButtonRelease >> 3] |= (byte)(1 << (X11Calls.RawButtonRelease & 7));
        var mask = new X11Calls.EventMask { DeviceId = X11Calls.AllMasterDevices, MaskLength = 4, Mask = bits };
        if (X11Calls.XISelectEvents(display, X11Calls.XDefaultRootWindow(display), &mask, 1) != 0) return false;
        X11Calls.XFlush(display);
        return true;
    }

    /// <summary>True while the last raw event of <paramref name="button"/> was a press, after reading the events waiting.</summary>
    public bool IsDown(PointerButton button)
    {
        Drain();
        return _down[(int)button];
    }

    /// <summary>Reads the events waiting on the connection and returns the presses of <paramref name="button"/>
    /// counted since the last call for it.</summary>
    public int TakePresses(PointerButton button)
    {
        Drain();
        var i = (int)button;
        var count = _presses[i];
        _presses[i] = 0;
        return count;
    }

    private void Drain()
    {
        var xevent = stackalloc byte[X11Calls.EventSize];
        while (X11Calls.XPending(_display) > 0)
        {
            X11Calls.XNextEvent(_display, xevent);
            if (*(int*)xevent != X11Calls.GenericEvent || *(int*)(xevent + ExtensionOffset) != _opcode) continue;
            if (X11Calls.XGetEventData(_display, xevent) == 0) continue;
            var type = *(int*)(xevent + EventTypeOffset);
            var raw = *(byte**)(xevent + DataOffset);
            if (type is X11Calls.RawButtonPress or X11Calls.RawButtonRelease && ButtonOf(*(int*)(raw + DetailOffset)) is { } button)
            {
                var pressed = type == X11Calls.RawButtonPress;
                if (pressed) _presses[(int)button]++;
                _down[(int)button] = pressed;
            }
            X11Calls.XFreeEventData(_display, xevent);
        }
    }

    /// <summary>X numbers the buttons left 1, middle 2, right 3 (4 and up are wheel notches and extra buttons).</summary>
    private static PointerButton? ButtonOf(int x) => x switch
    {
        1 => PointerButton.Primary,
        2 => PointerButton.Middle,
        3 => PointerButton.Secondary,
        _ => null,
    };

    public void Dispose() => X11Calls.XCloseDisplay(_display);
}
