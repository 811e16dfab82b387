using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Engine.Physics;
using Ludo.Engine.Projection;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Turns;

/// <summary>A tap the auto player makes through the world's input state, as a player's mouse or keys would: the
/// pointer pressed and released over a point, or keys pressed for one frame. It is fed at the start of the next frame,
/// after the host has copied the real mouse and keyboard in, so the UI pass and the board read it as they read a
/// player's.</summary>
public sealed class AutoPlayerTap
{
    // Heights above a figure's origin tried for a point that shows it, its middle first.
    private static readonly float[] Heights = [0f, 0.3f, 0.6f, -0.3f];

    private readonly Vector2? _point;
    private readonly Key[] _keys;

    private AutoPlayerTap(Vector2? point, Key[] keys)
    {
        _point = point;
        _keys = keys;
    }

    /// <summary>True when the tap is made with the pointer rather than keys.</summary>
    public bool ByPointer => _point != null;

    /// <summary>A tap on the board object <paramref name="target"/> at the first point where a ray from the main
    /// camera hits it and no UI covers it; <paramref name="keys"/> when no such point shows.</summary>
    public static AutoPlayerTap OnBoard(World world, SceneObject target, Func<SceneObject, bool> hits, params Key[] keys)
    {
        if (world.MainProjection() is not { } projection) return new AutoPlayerTap(null, keys);
        foreach (var height in Heights)
        {
            var screen = projection.WorldToScreen(target.Transform.Position + Axes.Up * height);
            if (screen.Z <= 0) continue;
            var point = new Vector2(screen.X, screen.Y);
            if (world.Ui().HitTest(point) != null) continue;
            if (world.Physics().CastRayFromMainCamera(point, 100) is { } hit && hits(hit.Object)) return new AutoPlayerTap(point, keys);
        }
        return new AutoPlayerTap(null, keys);
    }

    /// <summary>A tap on the middle of the UI element <paramref name="element"/> when the UI would hand it the tap there;
    /// <paramref name="keys"/> otherwise.</summary>
    public static AutoPlayerTap OnUi(World world, SceneObject element, params Key[] keys)
    {
        var centre = UiLayout.ScreenRect(element).Centre;
        var point = new Vector2(centre.X, world.Screen.Height - centre.Y);
        return world.Ui().HitTest(point) == element ? new AutoPlayerTap(point, keys) : new AutoPlayerTap(null, keys);
    }

    /// <summary>Feeds the tap to <paramref name="world"/> at the start of the next frame; keys are let go a frame later.</summary>
    public void Send(World world)
    {
        world.Post(() =>
        {
            var input = world.Input;
            if (_point is { } point)
            {
                input.SetPointer(point);
                input.SetButton(PointerButton.Primary, true);
                input.SetButton(PointerButton.Primary, false);
                return;
            }
            foreach (var key in _keys) input.SetKey(key, true);
            // Held through one whole frame, so a modifier reads as held when the key beside it goes down.
            world.Post(() =>
            {
                foreach (var key in _keys) input.SetKey(key, false);
            });
        });
    }
}
