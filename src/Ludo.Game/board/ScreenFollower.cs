using System.Numerics;
using Ludo.Engine.Projection;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Board;

/// <summary>Keeps a UI element on the screen point of a place in the scene (the step buttons below a goti).</summary>
public sealed class ScreenFollower : Behaviour
{
    /// <summary>The object to follow; the element's parent when not set.</summary>
    public SceneObject? followed;

    /// <summary>Offset from the followed object in scene units.</summary>
    public Vector3 worldOffset;

    /// <summary>Offset on the screen in reference pixels (positive: down).</summary>
    public Vector2 screenOffset;

    protected override void OnAfterFrame()
    {
        var target = followed ?? Owner.Parent;
        var rect = Owner.GetComponent<UiRect>();
        if (target == null || rect == null || World.MainProjection() is not { } projection) return;
        var p = projection.WorldToScreen(target.Transform.Position + worldOffset);
        var scale = UiLayout.Scale(Owner);
        var ui = UiSystem.ToUiPoint(new Vector2(p.X, p.Y), World.Screen) / scale;
        var offset = ui + screenOffset - rect.Size / 2;
        var canvas = new Vector2(World.Screen.Width, World.Screen.Height) / scale;
        // Near the bottom edge the element goes to the other side of the followed point rather than off screen.
        if (offset.Y + rect.Size.Y > canvas.Y) offset.Y = ui.Y - screenOffset.Y - rect.Size.Y / 2;
        rect.Offset = Vector2.Clamp(offset, Vector2.Zero, Vector2.Max(Vector2.Zero, canvas - rect.Size));
    }
}
