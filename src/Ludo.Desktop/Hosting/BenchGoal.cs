using System.Diagnostics;
using System.Globalization;
using Ludo.Engine.Display;

namespace Ludo.Desktop.Hosting;

/// <summary>Runs unthrottled for a while, then prints one line of figures: the quality level, frames per second after
/// the first frame, milliseconds from process start to the first frame on screen, and resident memory.</summary>
public sealed class BenchGoal(double seconds, QualitySettings quality) : IRunGoal
{
    private double? _firstFrameMs;
    private double _firstFrameAt;

    public bool Unthrottled => true;

    public int? AfterFrame(FrameTiming timing)
    {
        if (_firstFrameMs == null)
        {
            using var self = Process.GetCurrentProcess();
            _firstFrameMs = (DateTime.Now - self.StartTime).TotalMilliseconds;
            _firstFrameAt = timing.SecondsSinceLoopStart;
            return null;
        }
        var measured = timing.SecondsSinceLoopStart - _firstFrameAt;
        if (measured < seconds) return null;
        using var process = Process.GetCurrentProcess();
        var fps = (timing.FramesShown - 1) / measured;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench quality={quality.Level} fps={fps:F1} first_frame_ms={_firstFrameMs:F0} rss_mb={process.WorkingSet64 / (1024.0 * 1024.0):F1} frames={timing.FramesShown - 1} seconds={measured:F2}"));
        return 0;
    }
}
