namespace Ludo.Engine.Routines;

/// <summary>What a routine step waits for.</summary>
public enum WaitKind
{
    /// <summary>A number of seconds of the world clock.</summary>
    Seconds,
    /// <summary>A condition to become true.</summary>
    Until,
    /// <summary>The end of the current frame.</summary>
    EndOfFrame,
    /// <summary>The next frame.</summary>
    NextFrame,
}

/// <summary>A wait yielded by a routine step.</summary>
public sealed class Wait
{
    private Wait(WaitKind kind) => Kind = kind;

    /// <summary>The kind of wait.</summary>
    public WaitKind Kind { get; }

    internal double Seconds { get; private init; }
    internal double DueAt { get; set; } = double.NaN;
    internal Func<bool>? Condition { get; private init; }
    internal long Frame { get; set; }

    /// <summary>Wait <paramref name="seconds"/> of world time.</summary>
    public static Wait ForSeconds(double seconds) => new(WaitKind.Seconds) { Seconds = seconds };

    /// <summary>Wait until <paramref name="condition"/> holds (checked once a frame).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until) { Condition = condition };

    /// <summary>Wait while <paramref name="condition"/> holds.</summary>
    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Wait for the end of the current frame, after every after-frame call.</summary>
    public static Wait ForEndOfFrame() => new(WaitKind.EndOfFrame);

    /// <summary>Wait for the next frame (the same as yielding null).</summary>
    public static Wait ForNextFrame() => new(WaitKind.NextFrame);

    internal static Wait NextFrame(long currentFrame) => new(WaitKind.NextFrame) { Frame = currentFrame };
}
