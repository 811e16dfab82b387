using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Engine.Projection;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Sim.Online;

/// <summary>Taps the way a player does: the primary pointer pressed for one frame and released over the place where a
/// figure shows on screen or where a UI element is laid out; a key pressed for one frame. Each frame runs through
/// <c>frame</c>, the caller's one way of ticking the world.</summary>
public static class Taps
{
    /// <summary>Taps the point where <paramref name="figure"/> stands, through the main camera; false when no camera
    /// shows the scene.</summary>
    public static bool TapFigure(World world, SceneObject figure, Action frame)
    {
        if (world.MainProjection() is not { } projection)
        {
            return false;
        }

        var screen = projection.WorldToScreen(figure.Transform.Position);
        Tap(world, new Vector2(screen.X, screen.Y), frame);
        return true;
    }

    /// <summary>Taps the centre of <paramref name="element"/>'s place on screen.</summary>
    public static void TapElement(World world, SceneObject element, Action frame)
    {
        var centre = UiLayout.ScreenRect(element).Centre;
        // Layout has its origin at the top left, input points at the bottom left.
        Tap(world, new Vector2(centre.X, world.Screen.Height - centre.Y), frame);
    }

    /// <summary>Presses <paramref name="key"/> for one frame.</summary>
    public static void Press(World world, Key key, Action frame)
    {
        world.Input.SetKey(key, true);
        frame();
        world.Input.SetKey(key, false);
        frame();
    }

    private static void Tap(World world, Vector2 point, Action frame)
    {
        world.Input.SetPointer(point);
        world.Input.SetButton(PointerButton.Primary, true);
        frame();
        world.Input.SetButton(PointerButton.Primary, false);
        frame();
    }
}
