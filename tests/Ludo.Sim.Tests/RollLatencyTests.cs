/*
 * Tests how RollLatency pairs the arrival of a roll at a client with the request that asked for
 * it, and how it sums up the delays. StartMatch comes first with the number of clients; Requested
 * then notes a turn and a timestamp, and Arrived adds the delay in milliseconds to Samples.
 * Timestamps are made up from Stopwatch ticks, so no test waits for real time.
 */
using System.Diagnostics;
using Ludo.Sim.Online;

namespace Ludo.Sim.Tests;

public sealed class RollLatencyTests
{
    /// <summary>
    /// Stopwatch ticks in one millisecond, the unit in which the timestamps are passed.
    /// </summary>
    private static readonly long Millisecond = Stopwatch.Frequency / 1000;

    [Fact]
    public void EachClientsNthRollOfATurnAnswersThatTurnsNthRequest()
    {
        var latency = new RollLatency();
        latency.StartMatch(2);
        latency.Requested(0, 1000 * Millisecond);
        latency.Requested(0, 1100 * Millisecond);
        latency.Requested(1, 1200 * Millisecond);

        latency.Arrived(0, 0, 1002 * Millisecond);
        latency.Arrived(1, 0, 1005 * Millisecond);
        latency.Arrived(1, 0, 1103 * Millisecond);
        latency.Arrived(1, 1, 1204 * Millisecond);
        latency.Arrived(0, 0, 1101 * Millisecond);
        latency.Arrived(0, 1, 1206 * Millisecond);

        // Samples stand in the order of the Arrived calls. Client 1's second roll of turn 0 pairs
        // with that turn's second request, 1103 - 1100 = 3, and client 0's second gives 1101 -
        // 1100 = 1 although client 1 is already at turn 1. Rounding removes floating-point noise.
        Assert.Equal([2, 5, 3, 4, 1, 6], latency.Samples.Select(ms => Math.Round(ms, 6)));
    }

    [Fact]
    public void ARefusedRequestDoesNotShiftTheNextTurnsRolls()
    {
        var latency = new RollLatency();
        latency.StartMatch(1);
        // The server's clock passed turn 3 before its roll came: no push answers it.
        latency.Requested(3, 0);
        latency.Requested(4, 50 * Millisecond);

        latency.Arrived(0, 4, 58 * Millisecond);

        // 58 - 50 = 8; pairing the roll with the unanswered request of turn 3 would give 58.
        Assert.Equal([8], latency.Samples.Select(ms => Math.Round(ms, 6)));
    }

    [Fact]
    public void ANewMatchPairsAfreshAndKeepsTheSamples()
    {
        var latency = new RollLatency();
        latency.StartMatch(1);
        latency.Requested(0, 0);
        latency.Arrived(0, 0, 4 * Millisecond);

        latency.StartMatch(1);
        latency.Requested(0, 10 * Millisecond);
        latency.Arrived(0, 0, 17 * Millisecond);

        // Turn 0 occurs in both matches, and the second roll is measured from its own request, 17
        // - 10 = 7, not from the first match's, which would give 17.
        Assert.Equal([4, 7], latency.Samples.Select(ms => Math.Round(ms, 6)));
    }

    [Fact]
    public void ARollThatNoRequestStandsForIsAnError()
    {
        var latency = new RollLatency();
        latency.StartMatch(2);
        latency.Requested(5, 0);
        // This uses up the only request of turn 5 for client 1, so the same client's next roll has
        // none to pair with.
        latency.Arrived(1, 5, Millisecond);

        var error = Assert.Throws<InvalidOperationException>(() => latency.Arrived(1, 5, 2 * Millisecond));

        Assert.Equal("client 1 got roll 2 of turn 5, which was asked for 1 times", error.Message);
    }

    // Nearest rank over 1..100 ms: the median is the 50th sample, the 99th percentile the 99th.
    [Theory]
    [InlineData(100, 0.5, 50)]
    [InlineData(100, 0.99, 99)]
    [InlineData(100, 1.0, 100)]
    [InlineData(3, 0.5, 2)]
    [InlineData(3, 0.99, 3)]
    [InlineData(1, 0.99, 1)]
    [InlineData(0, 0.5, 0)]
    public void PercentilesAreNearestRank(int samples, double fraction, double expected)
    {
        var latency = new RollLatency();
        latency.StartMatch(1);
        // Requested out of order of size, so a percentile that forgets to sort shows.
        foreach (var ms in Enumerable.Range(1, samples).Reverse())
        {
            // Each sample gets a turn of its own, requested at 0, so the roll of turn 7 arrives at
            // 7 ms and adds a sample of 7.
            latency.Requested(ms, 0);
            latency.Arrived(0, ms, ms * Millisecond);
        }

        // The rank is the fraction times the count, rounded up: 0.5 of 3 samples is 1.5, so the
        // 2nd is taken. With no samples the result is 0 rather than an error.
        Assert.Equal(expected, Math.Round(latency.Percentile(fraction), 6));
    }
}
