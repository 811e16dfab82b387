using System.Numerics;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Tweens;

/// <summary>Starts tweens on scene objects. Every tween starts from where the object is now.</summary>
public static class TweenExtensions
{
    /// <summary>The world's tween runner (made on first use).</summary>
    public static TweenRunner Tweens(this World world) => world.System<TweenRunner>();

    /// <summary>Moves the object's world position to <paramref name="target"/> in <paramref name="seconds"/>; drives x, y and z.</summary>
    public static Tween GlideTo(this SceneObject obj, Vector3 target, float seconds, Ease ease = Ease.InOutQuad)
        => obj.World.Tweens().Add(new PositionTween(obj, target, seconds, TweenChannels.Position, ease));

    /// <summary>Moves the object's world height to <paramref name="y"/> in <paramref name="seconds"/>; drives y only,
    /// so it combines with a horizontal glide started before it.</summary>
    public static Tween GlideYTo(this SceneObject obj, float y, float seconds, Ease ease = Ease.InOutQuad)
        => obj.World.Tweens().Add(new PositionTween(obj, obj.Transform.Position with { Y = y }, seconds, TweenChannels.Y, ease));

    /// <summary>Moves the object to <paramref name="target"/> in <paramref name="hops"/> arcs, each rising
    /// <paramref name="height"/> above the straight line, in <paramref name="seconds"/>; drives x, y and z.</summary>
    public static Tween HopTo(this SceneObject obj, Vector3 target, float height, int hops, float seconds, Ease ease = Ease.InOutQuad)
    {
        if (hops < 1) throw new ArgumentOutOfRangeException(nameof(hops), hops, "A hop tween needs at least one hop.");
        return obj.World.Tweens().Add(new PositionTween(obj, target, seconds, TweenChannels.Position, ease, height, hops));
    }

    /// <summary>Turns the object's world rotation to <paramref name="target"/> in <paramref name="seconds"/>.</summary>
    public static Tween TurnTo(this SceneObject obj, Quaternion target, float seconds, Ease ease = Ease.InOutQuad)
        => obj.World.Tweens().Add(new RotationTween(obj, target, seconds, ease));
}
