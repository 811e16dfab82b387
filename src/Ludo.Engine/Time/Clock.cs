namespace Ludo.Engine.Time;

/// <summary>The world's time: advanced by the frame loop, never read from the wall clock.</summary>
public sealed class Clock
{
    /// <summary>The fixed duration of one physics step, in seconds.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>Seconds since the world started, as of the current frame.</summary>
    public double TimeSinceStart { get; internal set; }

    /// <summary>Seconds since the world started, as of the latest physics step.</summary>
    public double PhysicsTimeSinceStart { get; internal set; }

    /// <summary>Duration of the current frame in seconds.</summary>
    public float FrameDuration { get; internal set; }

    /// <summary>Duration of a physics step in seconds.</summary>
    public float PhysicsStepDuration => PhysicsStep;

    /// <summary>Number of frames run so far.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Number of physics steps run so far.</summary>
    public long PhysicsStepCount { get; internal set; }

    /// <summary>True while the world is inside a physics step.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>The duration that behaviours see now: the physics step inside a step, else the frame duration.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep : FrameDuration;
}
