using System.Collections.Concurrent;
using System.Diagnostics;
using Ludo.LoadTest.Control;

namespace Ludo.LoadTest.Measuring;

/// <summary>The live counters of one worker, added to from every client's thread. Deliveries, sends, latencies, time-outs
/// and ended matches count only inside the window; errors count from the start, since a run with any is not clean.</summary>
internal sealed class WorkerTally
{
    private const int MostErrorSamples = 8;

    private readonly ConcurrentDictionary<string, byte> _errorSamples = new();
    private long _windowStart = long.MaxValue;
    private long _windowEnd = long.MaxValue;
    private long _deliveries;
    private long _sends;
    private long _refused;
    private long _lostPushes;
    private long _dropped;
    private long _timedOut;
    private long _matchesEnded;
    private long _rematches;
    private long _rematchTicks;

    /// <summary>Roll latencies in the window.</summary>
    public LatencyHistogram Latencies { get; } = new();

    /// <summary>True once the window has closed: no new rolls or moves are sent.</summary>
    public bool Closed(long now) => now >= Volatile.Read(ref _windowEnd);

    /// <summary>Opens the window at <paramref name="start"/> until <paramref name="end"/> (Stopwatch timestamps).</summary>
    public void SetWindow(long start, long end)
    {
        Volatile.Write(ref _windowEnd, end);
        Volatile.Write(ref _windowStart, start);
    }

    /// <summary>True when <paramref name="now"/> lies in the window.</summary>
    public bool InWindow(long now) => now >= Volatile.Read(ref _windowStart) && now < Volatile.Read(ref _windowEnd);

    /// <summary>A push arrived at <paramref name="now"/>.</summary>
    public void Delivered(long now)
    {
        if (InWindow(now))
        {
            Interlocked.Increment(ref _deliveries);
        }
    }

    /// <summary>A roll's push arrived at a client <paramref name="elapsedTicks"/> after the roll was sent.</summary>
    public void RollLatency(long now, long elapsedTicks)
    {
        if (InWindow(now))
        {
            Latencies.Add(elapsedTicks * 1_000_000 / Stopwatch.Frequency);
        }
    }

    /// <summary>A roll or move was sent at <paramref name="now"/>.</summary>
    public void Sent(long now)
    {
        if (InWindow(now))
        {
            Interlocked.Increment(ref _sends);
        }
    }

    /// <summary>The server's clock passed a turn.</summary>
    public void TimedOut(long now)
    {
        if (InWindow(now))
        {
            Interlocked.Increment(ref _timedOut);
        }
    }

    /// <summary>A match ended at a client.</summary>
    public void MatchEnded(long now)
    {
        if (InWindow(now))
        {
            Interlocked.Increment(ref _matchesEnded);
        }
    }

    /// <summary>A client that ended a match at <paramref name="endedAt"/> was in play again at <paramref name="now"/>.</summary>
    public void Rematched(long endedAt, long now)
    {
        if (InWindow(now))
        {
            Interlocked.Increment(ref _rematches);
            Interlocked.Add(ref _rematchTicks, now - endedAt);
        }
    }

    /// <summary>A request was answered with errors.</summary>
    public void Refused(string what) => Error(ref _refused, what);

    /// <summary>A push did not come, or the client's copy of the match no longer follows the server's.</summary>
    public void LostPush(string what) => Error(ref _lostPushes, what);

    /// <summary>A connection closed or failed.</summary>
    public void Dropped(string what) => Error(ref _dropped, what);

    /// <summary>The window's figures, with the worker's CPU time in it.</summary>
    public WindowFigures Figures(double cpuSeconds) => new()
    {
        Deliveries = Interlocked.Read(ref _deliveries),
        Latencies = Latencies.ToPairs(),
        Sends = Interlocked.Read(ref _sends),
        Refused = Interlocked.Read(ref _refused),
        LostPushes = Interlocked.Read(ref _lostPushes),
        Dropped = Interlocked.Read(ref _dropped),
        TimedOutTurns = Interlocked.Read(ref _timedOut),
        MatchesEnded = Interlocked.Read(ref _matchesEnded),
        Rematches = Interlocked.Read(ref _rematches),
        RematchSeconds = Interlocked.Read(ref _rematchTicks) / (double)Stopwatch.Frequency,
        CpuSeconds = cpuSeconds,
        ErrorSamples = [.. _errorSamples.Keys],
    };

    private void Error(ref long counter, string what)
    {
        Interlocked.Increment(ref counter);
        if (_errorSamples.Count < MostErrorSamples)
        {
            _errorSamples.TryAdd(what.Length > 300 ? what[..300] : what, 0);
        }
    }
}
