/*
 * Blends from the rotation captured at construction, not the current one, each time the base class
 * calls Apply through Advance or Finish.
 */
using System.Numerics;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Tweens;

/// <summary>Turns an object's world rotation along the shortest arc to a target rotation.</summary>
internal sealed class RotationTween : Tween
{
    private readonly Quaternion _from;
    private readonly Quaternion _to;
    private readonly Ease _ease;

    public RotationTween(SceneObject target, Quaternion to, float seconds, Ease ease)
        : base(target, seconds, TweenChannels.Rotation)
    {
        _from = target.Transform.Rotation;
        _to = to;
        _ease = ease;
    }

    private protected override void Apply(float progress)
    {
        if (!Channels.HasFlag(TweenChannels.Rotation)) return;
        // Full progress assigns the target rotation itself, so no Slerp rounding is left in the
        // final pose.
        Target.Transform.Rotation = progress >= 1f ? _to : Quaternion.Slerp(_from, _to, Easing.Apply(_ease, progress));
    }
}
