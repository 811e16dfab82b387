using Ludo.Engine.Routines;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Tweens;

/// <summary>A timed change of an object's placement, advanced by the <see cref="TweenRunner"/> once a frame from the
/// world clock. It starts from the value the object had when the tween was made and ends exactly on its target.</summary>
public abstract class Tween
{
    private protected Tween(SceneObject target, float seconds, TweenChannels channels)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tween's duration must be zero or more seconds.");
        Target = target;
        Duration = seconds;
        Channels = channels;
        StartedAt = target.World.Clock.TimeSinceStart;
    }

    /// <summary>The object the tween moves.</summary>
    public SceneObject Target { get; }

    /// <summary>The tween's length in seconds.</summary>
    public float Duration { get; }

    /// <summary>The channels this tween still drives.</summary>
    public TweenChannels Channels { get; internal set; }

    /// <summary>True once the tween has reached its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal double StartedAt { get; }

    /// <summary>Stops the tween where it is.</summary>
    public void Kill() => IsDone = true;

    /// <summary>Jumps to the end and stops.</summary>
    public void Finish()
    {
        if (IsDone) return;
        Apply(1f);
        IsDone = true;
    }

    /// <summary>A wait for a timed routine: <c>yield return tween.Wait();</c> resumes once the tween is done.</summary>
    public Wait Wait() => Routines.Wait.Until(() => IsDone);

    internal void Advance(double now)
    {
        if (IsDone) return;
        var progress = Duration <= 0f ? 1f : (float)Math.Min(1.0, (now - StartedAt) / Duration);
        Apply(progress);
        if (progress >= 1f) IsDone = true;
    }

    /// <summary>Places the target at <paramref name="progress"/> (0 start, 1 end) on the channels the tween still drives.</summary>
    private protected abstract void Apply(float progress);
}
