namespace Ludo.Desktop.Input;

/// <summary>Turns what the window host learns about a button or key between two frames (held at the last frame, held
/// now, pressed how many times in between) into the held states to feed the engine, in order, so that every press makes
/// one went-down edge: a tap that came and went between frames becomes a press and a release, two such taps two of
/// each, and a quick release and press again becomes a release and a press.</summary>
public static class PressTransitions
{
    private static readonly bool[] Nothing = [];
    private static readonly bool[] Down = [true];
    private static readonly bool[] Up = [false];
    private static readonly bool[] Tap = [true, false];
    private static readonly bool[] Again = [false, true];

    /// <summary>The held states to set, in order, when all that is known is whether a press came between the frames
    /// (raylib's queue of pressed keys); empty when nothing changed.</summary>
    public static IReadOnlyList<bool> For(bool heldBefore, bool heldNow, bool pressedBetween) => (heldBefore, heldNow, pressedBetween) switch
    {
        (false, true, _) => Down,
        (true, false, _) => Up,
        (false, false, true) => Tap,
        (true, true, true) => Again,
        _ => Nothing,
    };

    /// <summary>The held states to set, in order, for <paramref name="presses"/> counted presses between the frames (a
    /// press still held now among them, the press held before not); empty when nothing changed.</summary>
    public static IReadOnlyList<bool> For(bool heldBefore, bool heldNow, int presses) => (heldBefore, heldNow, presses) switch
    {
        (false, true, <= 1) => Down,
        (true, false, <= 0) => Up,
        (true, false, 1) => [false, true, false],
        (false, false, 1) => Tap,
        (true, true, 1) => Again,
        (_, _, <= 0) => Nothing,
        (false, false, _) => Repeat(Tap, presses),
        (false, true, _) => [.. Repeat(Tap, presses - 1), true],
        (true, false, _) => [false, .. Repeat(Tap, presses)],
        (true, true, _) => Repeat(Again, presses),
    };

    private static bool[] Repeat(bool[] states, int times) => [.. Enumerable.Repeat(states, times).SelectMany(s => s)];
}
