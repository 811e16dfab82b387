using System.Runtime.InteropServices;

namespace Ludo.Desktop.Tests.Input;

/// <summary>Presses and releases mouse buttons and keys on an X display through the XTest extension, as a real mouse
/// and keyboard would, with no time between the press and the release.</summary>
internal sealed partial class FakeClicks : IDisposable
{
    private readonly nint _display;

    public FakeClicks(string displayName)
    {
        _display = XOpenDisplay(displayName);
        if (_display == 0) throw new InvalidOperationException($"Cannot open the X display '{displayName}'.");
    }

    /// <summary>Presses and at once releases X button <paramref name="button"/> (1 left, 2 middle, 3 right, 4 a wheel
    /// notch), then waits until the server has handled both.</summary>
    public void Tap(uint button, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            XTestFakeButtonEvent(_display, button, 1, 0);
            XTestFakeButtonEvent(_display, button, 0, 0);
        }
        XSync(_display, 0);
    }

    /// <summary>Presses or releases X button <paramref name="button"/> alone, then waits until the server has handled it.</summary>
    public void Set(uint button, bool down)
    {
        XTestFakeButtonEvent(_display, button, down ? 1 : 0, 0);
        XSync(_display, 0);
    }

    /// <summary>Presses X button <paramref name="button"/>, keeps it down for <paramref name="duration"/> of real time
    /// (the player's hold, over the game's frames) and releases it.</summary>
    public void Hold(uint button, TimeSpan duration)
    {
        Set(button, down: true);
        var held = System.Diagnostics.Stopwatch.StartNew();
        while (held.Elapsed < duration) Thread.Yield();
        Set(button, down: false);
    }

    /// <summary>Presses and at once releases the key of X keysym <paramref name="keysym"/>, then waits until the server
    /// has handled both.</summary>
    public void TapKey(ulong keysym)
    {
        var code = XKeysymToKeycode(_display, (nuint)keysym);
        XTestFakeKeyEvent(_display, code, 1, 0);
        XTestFakeKeyEvent(_display, code, 0, 0);
        XSync(_display, 0);
    }

    /// <summary>Moves the pointer to a point of the screen (top-left origin).</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XSync(_display, 0);
    }

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, nuint keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
