using Ludo.Desktop.Hosting;

namespace Ludo.Desktop.Tests.Hosting;

/// <summary>The figures of a bench from the moments its frames came on screen.</summary>
public sealed class FrameStatsTests
{
    public static TheoryData<double[], double, double> Runs => new()
    {
        // Gaps 10, 10, 10 ms.
        { [0.0, 0.010, 0.020, 0.030], 10.0, 10.0 },
        // Gaps 10, 30, 20 ms: the mean is 20; with three gaps the 99th percentile is the longest.
        { [1.0, 1.010, 1.040, 1.060], 20.0, 30.0 },
        // 100 gaps of 5 ms and one of 105 ms: the 99th percentile of 101 gaps is the 100th shortest, so the stall is past it.
        { [.. Enumerable.Range(0, 101).Select(i => i * 0.005), 0.5 + 0.105], 605.0 / 101, 5.0 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void MeanAndPercentileComeFromTheGapsBetweenFrames(double[] stamps, double meanMs, double p99Ms)
    {
        var stats = new FrameStats();
        foreach (var stamp in stamps) stats.Stamp(stamp);

        Assert.Equal(stamps.Length - 1, stats.Intervals);
        Assert.Equal(meanMs, stats.MeanMs, 6);
        Assert.Equal(p99Ms, stats.PercentileMs(0.99), 6);
    }

    [Fact]
    public void TheLongestGapIsTheHundredthPercentile()
    {
        var stats = new FrameStats();
        foreach (var stamp in new[] { 0.0, 0.004, 0.054, 0.060 }) stats.Stamp(stamp);

        Assert.Equal(50.0, stats.PercentileMs(1.0), 6);
        Assert.Equal(4.0, stats.PercentileMs(0.2), 6);
    }

    [Fact]
    public void OneFrameHasNoFigures()
    {
        var stats = new FrameStats();
        stats.Stamp(0.5);

        Assert.Contains("at least two stamped frames", Assert.Throws<InvalidOperationException>(() => stats.MeanMs).Message);
        Assert.Throws<InvalidOperationException>(() => stats.PercentileMs(0.99));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(0.9)]
    public void AStampThatIsNotAfterTheLastIsRefusedAndTheRunKept(double bad)
    {
        var stats = new FrameStats();
        stats.Stamp(1.0);
        stats.Stamp(1.01);

        Assert.Throws<ArgumentOutOfRangeException>(() => stats.Stamp(bad));

        Assert.Equal(1, stats.Intervals);
        Assert.Equal(10.0, stats.MeanMs, 6);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.5)]
    [InlineData(double.NaN)]
    public void APercentileOutsideZeroToOneIsRefused(double share)
    {
        var stats = new FrameStats();
        stats.Stamp(0);
        stats.Stamp(1);

        Assert.Throws<ArgumentOutOfRangeException>(() => stats.PercentileMs(share));
    }
}
