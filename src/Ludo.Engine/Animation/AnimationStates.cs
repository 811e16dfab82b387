using Ludo.Engine.Scene;

namespace Ludo.Engine.Animation;

/// <summary>A set of named animation states with one current state and the time spent in it, advanced every frame by
/// the <see cref="AnimationSystem"/>. The engine knows no state names: game code adds them, plays them, and poses its
/// figure from <see cref="Current"/> and <see cref="TimeInState"/> (in a behaviour, or through <see cref="Pose"/>).</summary>
public sealed class AnimationStates : Behaviour
{
    private readonly List<AnimationState> _states = [];

    /// <summary>The names of the states, in the order they were added.</summary>
    public IReadOnlyList<string> Names => _states.ConvertAll(s => s.Name);

    /// <summary>The state playing now (the first one added until another is played), or null while there is none.</summary>
    public string? Current { get; private set; }

    /// <summary>Seconds since the current state began.</summary>
    public float TimeInState { get; private set; }

    /// <summary>Called every frame after the time has advanced, to pose the figure. It is given this component, so a
    /// cloned figure poses itself through the same hook.</summary>
    public Action<AnimationStates>? Pose { get; set; }

    /// <summary>Adds a looping state; the first state added becomes current.</summary>
    public AnimationStates Add(string name) => Add(new AnimationState(name));

    /// <summary>Adds a state that plays for <paramref name="seconds"/> and then hands over to <paramref name="then"/>.</summary>
    public AnimationStates Add(string name, float seconds, string then)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"State '{name}' needs a positive length.");
        return Add(new AnimationState(name, seconds, then));
    }

    private AnimationStates Add(AnimationState state)
    {
        if (string.IsNullOrEmpty(state.Name)) throw new ArgumentException("A state needs a name.", nameof(state));
        if (_states.Exists(s => s.Name == state.Name)) throw new ArgumentException($"State '{state.Name}' is already defined.", nameof(state));
        _states.Add(state);
        Current ??= state.Name;
        return this;
    }

    /// <summary>Starts <paramref name="name"/> from its beginning, even when it is already current.</summary>
    public void Play(string name)
    {
        var state = Find(name) ?? throw new ArgumentException(
            $"No animation state '{name}' on '{Owner.Name}'; its states are: {(_states.Count == 0 ? "(none)" : string.Join(", ", Names))}.", nameof(name));
        Current = state.Name;
        TimeInState = 0f;
    }

    /// <summary>Makes sure the animation system advances this set.</summary>
    protected internal override void OnCreate() => World.System<AnimationSystem>();

    internal void Advance(float seconds)
    {
        if (Current == null) return;
        TimeInState += seconds;
        if (Find(Current) is { Duration: { } length, Next: { } next } && TimeInState >= length)
        {
            var overflow = TimeInState - length;
            Play(next);
            TimeInState = overflow;
        }
        Pose?.Invoke(this);
    }

    private AnimationState? Find(string name) => _states.Find(s => s.Name == name);
}
