namespace Ludo.LoadTest.Control;

/// <summary>What one worker counted in the measured window (errors also before it, from the first sign-in on).</summary>
internal sealed record WindowFigures
{
    /// <summary>Pushed messages that arrived at a client in the window.</summary>
    public long Deliveries { get; init; }

    /// <summary>Roll latencies in microseconds as (microseconds, count) pairs.</summary>
    public IReadOnlyList<long[]> Latencies { get; init; } = [];

    /// <summary>Rolls and moves sent in the window.</summary>
    public long Sends { get; init; }

    /// <summary>Requests the server answered with errors.</summary>
    public long Refused { get; init; }

    /// <summary>Pushes a client waited for in vain, or that left its copy of the match out of step with the server's.</summary>
    public long LostPushes { get; init; }

    /// <summary>Connections that closed or failed while the run went on.</summary>
    public long Dropped { get; init; }

    /// <summary>Turns the server's clock passed in the window.</summary>
    public long TimedOutTurns { get; init; }

    /// <summary>Matches that ended in the window (counted at each local client, so up to four times one match).</summary>
    public long MatchesEnded { get; init; }

    /// <summary>Clients back in play in the window after a match of theirs ended.</summary>
    public long Rematches { get; init; }

    /// <summary>The seconds those clients spent from the end of one match to the all-ready message of the next.</summary>
    public double RematchSeconds { get; init; }

    /// <summary>The worker's CPU time in the window, in seconds.</summary>
    public double CpuSeconds { get; init; }

    /// <summary>A few distinct error texts, for the detail line.</summary>
    public IReadOnlyList<string> ErrorSamples { get; init; } = [];
}
