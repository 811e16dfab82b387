using System.Collections;
using Ludo.Engine.Routines;

namespace Ludo.Engine.Scene;

/// <summary>Game code attached to a scene object. The world calls the hooks in this order within a frame:
/// <see cref="OnPhysicsStep"/> (every fixed 0.02 s step), <see cref="OnFrame"/>, then <see cref="OnAfterFrame"/>.
/// <see cref="OnCreate"/> runs once when the object is created, <see cref="OnStart"/> once before its first frame.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>A switched-off behaviour gets no start, frame or physics calls; its routines carry on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value && Created) OnEnabled();
        }
    }

    /// <summary>True when the behaviour is switched on and its object is shown.</summary>
    public bool IsActive => _enabled && !Owner.IsDestroying && Owner.ActiveInHierarchy;

    internal bool Created { get; set; }
    internal bool Started { get; set; }

    /// <summary>Called once when the object is created (for scene content, after the whole scene is built).</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Called each time the behaviour is switched on again after being off.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Called once before the first frame in which the behaviour is active.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Called every frame.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Called every frame after every behaviour's <see cref="OnFrame"/> and the due routines.</summary>
    protected internal virtual void OnAfterFrame() { }

    /// <summary>Called every fixed physics step.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Starts a timed routine on this behaviour's object; it runs its first step at once and ends when the object is destroyed.</summary>
    public TimedRoutine StartRoutine(IEnumerator steps) => World.Routines.Start(this, steps);

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>The world's clock.</summary>
    public Time.Clock Time => World.Clock;

    /// <summary>The developer log.</summary>
    public Logging.DevLog Log => World.Log;
}
