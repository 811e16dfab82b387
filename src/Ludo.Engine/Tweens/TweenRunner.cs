using Ludo.Engine.Scene;
using Ludo.Engine.Systems;

namespace Ludo.Engine.Tweens;

/// <summary>Keeps the live tweens of a world and advances them in the frame phase. Tweens on an object that is
/// destroyed (or about to be) stop.</summary>
public sealed class TweenRunner : IWorldSystem
{
    private readonly World _world;
    private readonly List<Tween> _tweens = [];

    /// <summary>The tween runner of <paramref name="world"/>; obtain it with <see cref="TweenExtensions.Tweens"/>.</summary>
    public TweenRunner(World world) => _world = world;

    /// <summary>The number of tweens still running.</summary>
    public int Count => _tweens.Count(t => !t.IsDone);

    /// <summary>Starts <paramref name="tween"/>, taking its channels over from older tweens on the same object; an older
    /// tween left with no channel stops.</summary>
    internal Tween Add(Tween tween)
    {
        foreach (var other in _tweens)
        {
            if (other.IsDone || other.Target != tween.Target || (other.Channels & tween.Channels) == 0) continue;
            other.Channels &= ~tween.Channels;
            if (other.Channels == TweenChannels.None) other.Kill();
        }
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>The running tweens of <paramref name="target"/>.</summary>
    public IEnumerable<Tween> Of(SceneObject target) => _tweens.Where(t => !t.IsDone && t.Target == target);

    /// <summary>Stops every running tween of <paramref name="target"/> where it is.</summary>
    public void KillAll(SceneObject target)
    {
        foreach (var t in Of(target).ToList()) t.Kill();
    }

    /// <summary>Brings every running tween to its end at once (tests and skipped animations).</summary>
    public void FinishAll()
    {
        foreach (var t in _tweens.ToList())
            if (!t.Target.IsDestroying) t.Finish();
        _tweens.Clear();
    }

    /// <inheritdoc/>
    public void Frame(float frameSeconds)
    {
        var now = _world.Clock.TimeSinceStart;
        foreach (var t in _tweens.ToList())
        {
            if (t.Target.IsDestroying) t.Kill();
            else t.Advance(now);
        }
        _tweens.RemoveAll(t => t.IsDone);
    }

    /// <inheritdoc/>
    public void PhysicsStep(float stepSeconds)
    {
    }

    /// <inheritdoc/>
    public void Forget(SceneObject destroyed)
    {
        foreach (var t in _tweens)
            if (t.Target == destroyed) t.Kill();
        _tweens.RemoveAll(t => t.IsDone);
    }
}
