/*
 * Checks the latency histogram that load-test workers fill and merge. Samples are whole
 * microseconds; those beyond BucketedMicros are also kept exactly. Percentiles use the nearest
 * rank, so a result is a recorded sample and not an interpolated value.
 */
using Ludo.LoadTest.Measuring;

namespace Ludo.LoadTest.Tests;

public sealed class LatencyHistogramTests
{
    // 1..100 µs once each: the nearest-rank percentile q is the ceil(100 q)-th sample.
    [Theory]
    [InlineData(0.50, 50)]
    [InlineData(0.99, 99)]
    [InlineData(0.991, 100)]
    [InlineData(1.0, 100)]
    [InlineData(0.0, 1)]
    public void PercentilesAreTheNearestRankToTheMicrosecond(double quantile, long expected)
    {
        var histogram = new LatencyHistogram();
        // Samples go in from largest to smallest, so the result cannot depend on arrival order.
        for (var micros = 100; micros >= 1; micros--)
        {
            histogram.Add(micros);
        }

        // For 0.991 the rank is ceil(99.1) = 100; for 0.0 it would be 0, and the first sample is
        // given.
        Assert.Equal(expected, histogram.PercentileMicros(quantile));
        Assert.Equal(100, histogram.MaxMicros);
    }

    [Fact]
    public void SamplesPastTheBucketsKeepTheirExactValue()
    {
        var histogram = new LatencyHistogram();
        histogram.Add(10);
        histogram.Add(LatencyHistogram.BucketedMicros + 7);
        histogram.Add(3 * LatencyHistogram.BucketedMicros);

        // With three samples, 0.2 gives rank ceil(0.6) = 1 and 0.5 gives ceil(1.5) = 2.
        Assert.Equal(10, histogram.PercentileMicros(0.2));
        Assert.Equal(LatencyHistogram.BucketedMicros + 7, histogram.PercentileMicros(0.5));
        Assert.Equal(3 * LatencyHistogram.BucketedMicros, histogram.PercentileMicros(1.0));
        Assert.Equal(3 * LatencyHistogram.BucketedMicros, histogram.MaxMicros);
    }

    [Fact]
    public void MergingThePairsOfTwoWorkersGivesThePercentilesOfAllTheirSamples()
    {
        var first = new LatencyHistogram();
        var second = new LatencyHistogram();
        for (var i = 0; i < 90; i++)
        {
            first.Add(200);
        }

        for (var i = 0; i < 10; i++)
        {
            second.Add(5_000 + i);
        }

        // This sample lies past the buckets, so the pairs must carry such values too.
        second.Add(2 * LatencyHistogram.BucketedMicros);

        // 101 samples: the 99th percentile is the 100th, the last of the ten around 5 ms.
        var merged = new LatencyHistogram();
        merged.Merge(first.ToPairs());
        merged.Merge(second.ToPairs());

        Assert.Equal(101, merged.Count);
        // Rank ceil(50.5) = 51 falls among the ninety samples of 200.
        Assert.Equal(200, merged.PercentileMicros(0.5));
        Assert.Equal(5_009, merged.PercentileMicros(0.99));
        Assert.Equal(2 * LatencyHistogram.BucketedMicros, merged.MaxMicros);
    }

    /// <summary>
    /// Null keeps "no samples" apart from a latency of zero.
    /// </summary>
    [Fact]
    public void AnEmptyHistogramHasNoPercentile() => Assert.Null(new LatencyHistogram().PercentileMicros(0.99));

    /// <summary>
    /// The pair [5, 0] has a count of zero, which Merge rejects with a FormatException.
    /// </summary>
    [Fact]
    public void APairThatIsNotMicrosecondsAndACountIsRefused() =>
        Assert.Throws<FormatException>(() => new LatencyHistogram().Merge([[5, 0]]));
}
