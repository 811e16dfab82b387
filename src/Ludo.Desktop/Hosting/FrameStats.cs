namespace Ludo.Desktop.Hosting;

/// <summary>The moments frames came on screen, and the figures of the gaps between them.</summary>
public sealed class FrameStats(int expectedFrames = 0)
{
    private readonly List<double> _stamps = new(expectedFrames + 1);

    /// <summary>Gaps between stamped frames so far.</summary>
    public int Intervals => Math.Max(0, _stamps.Count - 1);

    /// <summary>Seconds from the first stamp to the last.</summary>
    public double SpanSeconds => _stamps.Count == 0 ? 0 : _stamps[^1] - _stamps[0];

    /// <summary>Notes that a frame came on screen <paramref name="seconds"/> after some fixed start; stamps never go
    /// back in time.</summary>
    public void Stamp(double seconds)
    {
        if (!double.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A frame stamp must be a finite number of seconds.");
        if (_stamps.Count > 0 && seconds < _stamps[^1])
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"A frame stamp cannot come before the previous one ({_stamps[^1]} s).");
        _stamps.Add(seconds);
    }

    /// <summary>Mean milliseconds between frames.</summary>
    public double MeanMs => SpanSeconds * 1000.0 / RequireIntervals();

    /// <summary>The gap that <paramref name="share"/> of all gaps are no longer than (nearest rank), in milliseconds.</summary>
    public double PercentileMs(double share)
    {
        if (share is <= 0 or > 1 || double.IsNaN(share)) throw new ArgumentOutOfRangeException(nameof(share), share, "A percentile share lies in (0, 1].");
        var gaps = new double[RequireIntervals()];
        for (var i = 1; i < _stamps.Count; i++) gaps[i - 1] = (_stamps[i] - _stamps[i - 1]) * 1000.0;
        Array.Sort(gaps);
        var rank = (int)Math.Ceiling(share * gaps.Length);
        return gaps[Math.Clamp(rank, 1, gaps.Length) - 1];
    }

    private int RequireIntervals()
        => Intervals > 0 ? Intervals : throw new InvalidOperationException("Frame figures need at least two stamped frames.");
}
