using Ludo.Engine.Input;

namespace Ludo.Game.Camera;

/// <summary>Which board-camera gestures the fingers and mouse buttons make in this frame.</summary>
internal readonly record struct BoardGestures(bool Rotate, bool Zoom, bool Pan, bool Blocked)
{
    /// <summary>Reads the gestures: one finger or the first button rotates, two fingers or the second button zoom,
    /// three fingers, the third button or Control with a rotate pan; more than three fingers or Shift with a rotate block
    /// everything. On the desktop the mouse is one touch while its first button is held, so the first button counts
    /// both as a button and as a finger.</summary>
    public static BoardGestures Read(InputState input)
    {
        var touches = input.TouchCount;
        var rotate = input.IsHeld(PointerButton.Primary) || touches == 1;
        var zoom = input.IsHeld(PointerButton.Secondary) || touches == 2;
        var control = input.IsHeld(Key.LeftControl) || input.IsHeld(Key.RightControl);
        var shift = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
        var pan = input.IsHeld(PointerButton.Middle) || touches == 3 || (rotate && control);
        var blocked = touches > 3 || (rotate && shift);
        return new BoardGestures(rotate, zoom, pan, blocked);
    }
}
