using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Engine.Projection;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Sim.Online;

/// <summary>Taps the way a player does: the primary pointer pressed for one frame and released over the place where a
/// figure shows on screen or where a UI element is laid out.</summary>
public static class Taps
{
    /// <summary>Taps the point where <paramref name="figure"/> stands, through the main camera; false when no camera
    /// shows the scene.</summary>
    public static bool TapFigure(World world, SceneObject figure, float frameSeconds)
    {
        if (world.MainProjection() is not { } projection)
        {
            return false;
        }

        var screen = projection.WorldToScreen(figure.Transform.Position);
        Tap(world, new Vector2(screen.X, screen.Y), frameSeconds);
        return true;
    }

    /// <summary>Taps the centre of <paramref name="element"/>'s place on screen.</summary>
    public static void TapElement(World world, SceneObject element, float frameSeconds)
    {
        var centre = UiLayout.ScreenRect(element).Centre;
        // Layout has its origin at the top left, input points at the bottom left.
        Tap(world, new Vector2(centre.X, world.Screen.Height - centre.Y), frameSeconds);
    }

    private static void Tap(World world, Vector2 point, float frameSeconds)
    {
        world.Input.SetPointer(point);
        world.Input.SetButton(PointerButton.Primary, true);
        world.Tick(frameSeconds);
        world.Input.SetButton(PointerButton.Primary, false);
        world.Tick(frameSeconds);
    }
}
