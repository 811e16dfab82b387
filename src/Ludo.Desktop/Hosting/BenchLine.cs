using System.Globalization;

namespace Ludo.Desktop.Hosting;

/// <summary>The one line a bench prints: frames measured, their mean and 99th-percentile time, milliseconds from the
/// process start to the first frame on screen, resident memory at the end, and the quality level.</summary>
public readonly record struct BenchLine(int Frames, double MeanMs, double P99Ms, double FirstFrameMs, double RssMb, int Quality)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"frames={Frames} mean_ms={MeanMs:F2} p99_ms={P99Ms:F2} first_frame_ms={FirstFrameMs:F0} rss_mb={RssMb:F1} quality={Quality}");
}
