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

    public static void Tap(World world, string name) => Tap(world, world.Find(name) ?? throw new InvalidOperationException($"Nothing shown is named '{name}'."));
}
