/*
 * Pairs engine keys with raylib keys as plain data, which InputMapper.Feed walks in full at each
 * call to turn raylib's key state into SetKey calls; a raylib key with no row here is not fed as a
 * key, though its typed characters still arrive as text.
 */
using Ludo.Engine.Input;
using Raylib_cs;

namespace Ludo.Desktop.Input;

/// <summary>The raylib key behind each key the game reads.</summary>
public static class KeyMap
{
    /// <summary>
    /// Each engine key has one row because Feed works out transitions row by row: with a second
    /// raylib key for Enter, holding the first gives (true, true, false), no change, but the idle
    /// second gives (true, false, false), a release.
    /// </summary>
    public static IReadOnlyList<(Key Key, KeyboardKey Raylib)> All { get; } =
    [
        (Key.Space, KeyboardKey.Space),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Delete, KeyboardKey.Delete),
        (Key.Tab, KeyboardKey.Tab),
        (Key.LeftShift, KeyboardKey.LeftShift),
        (Key.RightShift, KeyboardKey.RightShift),
        (Key.LeftControl, KeyboardKey.LeftControl),
        (Key.RightControl, KeyboardKey.RightControl),
        (Key.LeftAlt, KeyboardKey.LeftAlt),
        (Key.RightAlt, KeyboardKey.RightAlt),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Home, KeyboardKey.Home),
        (Key.End, KeyboardKey.End),
        (Key.Digit1, KeyboardKey.One),
        (Key.Digit2, KeyboardKey.Two),
        (Key.Digit3, KeyboardKey.Three),
        (Key.Digit4, KeyboardKey.Four),
        (Key.A, KeyboardKey.A),
        (Key.C, KeyboardKey.C),
        (Key.D, KeyboardKey.D),
        (Key.F, KeyboardKey.F),
        (Key.S, KeyboardKey.S),
        (Key.W, KeyboardKey.W),
        (Key.F1, KeyboardKey.F1),
        (Key.F2, KeyboardKey.F2),
        (Key.F3, KeyboardKey.F3),
    ];
}
