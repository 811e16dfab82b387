using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Tests.Shell;

/// <summary>Taps UI the way a player does: the pointer pressed and released over the element's place on screen.</summary>
internal static class UiTap
{
    public static void Tap(World world, SceneObject element, float frame = 1f / 60)
    {
        var centre = UiLayout.ScreenRect(element).Centre;
        // Input points have their origin at the bottom left.
        world.Input.SetPointer(new Vector2(centre.X, world.Screen.Height - centre.Y));
        world.Input.SetButton(PointerButton.Primary, true);
        world.Tick(frame);
        world.Input.SetButton(PointerButton.Primary, false);
        world.Tick(frame);
    }

    /// <summary>Taps <paramref name="times"/> times before one frame (a double click quicker than a frame), then runs
    /// frames until every tap has had its own.</summary>
    public static void TapWithinOneFrame(World world, string name, int times, float frame = 1f / 60)
    {
        var centre = UiLayout.ScreenRect(world.Find(name) ?? throw new InvalidOperationException($"Nothing shown is named '{name}'.")).Centre;
        world.Input.SetPointer(new Vector2(centre.X, world.Screen.Height - centre.Y));
        for (var i = 0; i < times; i++)
        {
            world.Input.SetButton(PointerButton.Primary, true);
            world.Input.SetButton(PointerButton.Primary, false);
        }
        for (var i = 0; i <= times; i++) world.Tick(frame);
    }

    public static void Tap(World world, string name) => Tap(world, world.Find(name) ?? throw new InvalidOperationException($"Nothing shown is named '{name}'."));
}
