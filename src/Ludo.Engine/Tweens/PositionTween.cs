using System.Numerics;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Tweens;

/// <summary>Moves an object's world position along an eased line, optionally with hops: arcs of a given height, one
/// per hop, added on top of the line.</summary>
internal sealed class PositionTween : Tween
{
    private readonly Vector3 _from;
    private readonly Vector3 _to;
    private readonly Ease _ease;
    private readonly float _hopHeight;
    private readonly int _hops;

    public PositionTween(SceneObject target, Vector3 to, float seconds, TweenChannels channels, Ease ease, float hopHeight = 0f, int hops = 0)
        : base(target, seconds, channels)
    {
        _from = target.Transform.Position;
        _to = to;
        _ease = ease;
        _hopHeight = hopHeight;
        _hops = hops;
    }

    private protected override void Apply(float progress)
    {
        var p = Vector3.Lerp(_from, _to, Easing.Apply(_ease, progress));
        if (progress >= 1f) p = _to;
        else if (_hops > 0)
        {
            var withinHop = progress * _hops % 1f;
            p.Y += _hopHeight * 4f * withinHop * (1f - withinHop);
        }
        var current = Target.Transform.Position;
        Target.Transform.Position = new Vector3(
            Channels.HasFlag(TweenChannels.X) ? p.X : current.X,
            Channels.HasFlag(TweenChannels.Y) ? p.Y : current.Y,
            Channels.HasFlag(TweenChannels.Z) ? p.Z : current.Z);
    }
}
