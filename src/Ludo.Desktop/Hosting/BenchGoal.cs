using System.Diagnostics;
using Ludo.Engine.Display;

namespace Ludo.Desktop.Hosting;

/// <summary>Runs unthrottled, stamps every frame after the first for the bench's length, then prints one
/// <see cref="BenchLine"/>. The first frame's time counts from the process start, so it covers all of start-up.</summary>
public sealed class BenchGoal(BenchLength length, QualitySettings quality, TextWriter output) : IRunGoal
{
    private readonly FrameStats _stats = new(length.Frames ?? 0);
    private double _firstFrameMs;

    public bool Unthrottled => true;

    public int? AfterFrame(FrameTiming timing)
    {
        if (timing.FramesShown == 1) _firstFrameMs = MsSinceProcessStart();
        _stats.Stamp(timing.SecondsSinceLoopStart);
        if (!length.IsReachedBy(_stats)) return null;
        using var process = Process.GetCurrentProcess();
        output.WriteLine(new BenchLine(_stats.Intervals, _stats.MeanMs, _stats.PercentileMs(0.99), _firstFrameMs,
            process.WorkingSet64 / (1024.0 * 1024.0), quality.Level));
        return 0;
    }

    /// <summary>Milliseconds from the moment the operating system started this process until now.</summary>
    public static double MsSinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
