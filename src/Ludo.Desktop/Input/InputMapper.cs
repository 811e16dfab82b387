using System.Numerics;
using System.Text;
using Ludo.Engine.Input;
using Raylib_cs;

namespace Ludo.Desktop.Input;

/// <summary>Copies raylib's mouse, keyboard and typed text into the engine's input state before each frame.
/// Raylib measures the mouse from the top-left corner; the engine's screen points start bottom-left with y up.
/// Every press since the last frame counts, even one released again before the frame: keys come from raylib's queue
/// of pressed keys, mouse buttons from the X server's press counter when there is one, which also counts a double tap
/// inside one frame as two taps (the engine hands the second to the next frame).</summary>
public sealed class InputMapper(RawPressCounter? presses)
{
    private static readonly (PointerButton Button, MouseButton Raylib)[] Buttons =
    [
        (PointerButton.Primary, MouseButton.Left),
        (PointerButton.Secondary, MouseButton.Right),
        (PointerButton.Middle, MouseButton.Middle),
    ];

    private readonly HashSet<KeyboardKey> _pressedKeys = [];

    public void Feed(InputState input, int screenWidth, int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        input.SetPointer(new Vector2(mouse.X, screenHeight - mouse.Y));
        // The X server counts presses anywhere on the screen; only those made over this window are the game's.
        var overWindow = Raylib.IsWindowFocused() && mouse.X >= 0 && mouse.Y >= 0 && mouse.X < screenWidth && mouse.Y < screenHeight;
        foreach (var (button, raylib) in Buttons)
        {
            var heldNow = Raylib.IsMouseButtonDown(raylib);
            var heldBefore = input.IsHeldAsFed(button);
            // A press that reached the counter after raylib last read its events: raylib shows it next frame, so it
            // waits until then rather than count once as a tap now and again as a press.
            if (presses != null && presses.IsDown(button) && !heldNow && !heldBefore) continue;
            var taken = presses?.TakePresses(button) ?? 0;
            var counted = overWindow ? taken : 0;
            // Raylib's own edges stand for one press where the counter saw none; they never add to the counter's.
            var seen = Raylib.IsMouseButtonPressed(raylib) || Raylib.IsMouseButtonReleased(raylib) && !heldBefore;
            foreach (var held in PressTransitions.For(heldBefore, heldNow, Math.Max(counted, seen ? 1 : 0)))
                input.SetButton(button, held);
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);
        _pressedKeys.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) _pressedKeys.Add((KeyboardKey)k);
        foreach (var (key, raylib) in KeyMap.All)
            foreach (var held in PressTransitions.For(input.IsHeldAsFed(key), Raylib.IsKeyDown(raylib), _pressedKeys.Contains(raylib)))
                input.SetKey(key, held);
        var typed = TypedText();
        if (typed.Length > 0) input.AddText(typed);
    }

    private static string TypedText()
    {
        var text = new StringBuilder();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) text.Append(char.ConvertFromUtf32(c));
        return text.ToString();
    }
}
