namespace Ludo.Desktop.Hosting;

/// <summary>How long a bench measures after its first frame: a number of frames, or real seconds.</summary>
public readonly record struct BenchLength(int? Frames, double? Seconds)
{
    public static BenchLength OfFrames(int frames) => new(frames, null);

    public static BenchLength OfSeconds(double seconds) => new(null, seconds);

    /// <summary>True once <paramref name="stats"/> cover the whole length.</summary>
    public bool IsReachedBy(FrameStats stats) => Frames is { } frames ? stats.Intervals >= frames : stats.SpanSeconds >= Seconds;
}
