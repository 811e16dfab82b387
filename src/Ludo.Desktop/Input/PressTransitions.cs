namespace Ludo.Desktop.Input;

/// <summary>Turns what the window host learns about a button or key between two frames (held at the last frame, held
/// now, pressed in between) into the held states to feed the engine, in order, so that a press always makes one
/// went-down edge: a tap that came and went between frames becomes a press and a release in the same frame, and a
/// quick release and press again becomes a release and a press.</summary>
public static class PressTransitions
{
    private static readonly bool[] Nothing = [];
    private static readonly bool[] Down = [true];
    private static readonly bool[] Up = [false];
    private static readonly bool[] Tap = [true, false];
    private static readonly bool[] Again = [false, true];

    /// <summary>The held states to set, in order; empty when nothing changed.</summary>
    public static IReadOnlyList<bool> For(bool heldBefore, bool heldNow, bool pressedBetween) => (heldBefore, heldNow, pressedBetween) switch
    {
        (false, true, _) => Down,
        (true, false, _) => Up,
        (false, false, true) => Tap,
        (true, true, true) => Again,
        _ => Nothing,
    };
}
