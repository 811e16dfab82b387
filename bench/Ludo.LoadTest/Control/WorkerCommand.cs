namespace Ludo.LoadTest.Control;

/// <summary>One line the coordinator writes to a worker's standard input.</summary>
/// <param name="Command">What to do: <see cref="WorkerCommands"/>.</param>
internal sealed record WorkerCommand(string Command)
{
    /// <summary>The server's base address (setup).</summary>
    public string ServerUrl { get; init; } = "";

    /// <summary>The worker's number from 0 (setup), part of its players' names.</summary>
    public int Worker { get; init; }

    /// <summary>A token of this run (setup), so names never meet those of an earlier run on the same server.</summary>
    public string RunId { get; init; } = "";

    /// <summary>Players to create and sign in (setup): four per room.</summary>
    public int Players { get; init; }

    /// <summary>The seat on turn's wait before each roll and move (setup).</summary>
    public int ThinkMs { get; init; }

    /// <summary>The matchmaking skill, which is the stake (setup).</summary>
    public long Stake { get; init; }

    /// <summary>The measured window's start and end as <see cref="System.Diagnostics.Stopwatch"/> timestamps (window),
    /// which on Linux read one clock in every process.</summary>
    public long WindowStart { get; init; }

    /// <inheritdoc cref="WindowStart"/>
    public long WindowEnd { get; init; }
}
