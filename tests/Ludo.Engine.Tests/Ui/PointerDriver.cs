using System.Numerics;
using Ludo.Engine.Input;

namespace Ludo.Engine.Tests.Ui;

/// <summary>Feeds pointer input to a world the way the host does: screen points with a bottom-left origin.</summary>
internal static class PointerDriver
{
    private const float Frame = 1f / 60f;

    public static void MoveTo(this World world, float x, float y)
    {
        world.Input.SetPointer(new Vector2(x, y));
        world.Tick(Frame);
    }

    public static void Press(this World world, float x, float y)
    {
        world.Input.SetPointer(new Vector2(x, y));
        world.Input.SetButton(PointerButton.Primary, true);
        world.Tick(Frame);
    }

    public static void Release(this World world, float x, float y)
    {
        world.Input.SetPointer(new Vector2(x, y));
        world.Input.SetButton(PointerButton.Primary, false);
        world.Tick(Frame);
    }

    /// <summary>A press and a release over two frames.</summary>
    public static void Tap(this World world, float x, float y)
    {
        world.Press(x, y);
        world.Release(x, y);
    }

    /// <summary>Types text (and optionally presses a key) in one frame.</summary>
    public static void Type(this World world, string text, Key? key = null)
    {
        world.Input.AddText(text);
        if (key is { } k) world.Input.SetKey(k, true);
        world.Tick(Frame);
        if (key is { } up) world.Input.SetKey(up, false);
    }
}
