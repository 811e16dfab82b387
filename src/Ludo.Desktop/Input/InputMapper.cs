using System.Numerics;
using System.Text;
using Ludo.Engine.Input;
using Raylib_cs;

namespace Ludo.Desktop.Input;

/// <summary>Copies raylib's mouse, keyboard and typed text into the engine's input state before each frame.
/// Raylib measures the mouse from the top-left corner; the engine's screen points start bottom-left with y up.</summary>
public static class InputMapper
{
    private static readonly (PointerButton Button, MouseButton Raylib)[] Buttons =
    [
        (PointerButton.Primary, MouseButton.Left),
        (PointerButton.Secondary, MouseButton.Right),
        (PointerButton.Middle, MouseButton.Middle),
    ];

    public static void Feed(InputState input, int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        input.SetPointer(new Vector2(mouse.X, screenHeight - mouse.Y));
        foreach (var (button, raylib) in Buttons) input.SetButton(button, Raylib.IsMouseButtonDown(raylib));
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);
        foreach (var (key, raylib) in KeyMap.All) input.SetKey(key, Raylib.IsKeyDown(raylib));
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
