namespace Ludo.LoadTest.Control;

/// <summary>One line the coordinator writes to a worker's standard input.</summary>
/// <param name="Command">What to do: <see cref="WorkerCommands"/>.</param>
internal sealed record WorkerCommand(string Command)
{
    /// <summary>The server's base address (setup).</summary>
    public string ServerUrl { get; init; } = "";

    /// <summary>The number of the worker's first player in the run (setup); players are named by their number.</summary>
    public int FirstPlayer { get; init; }

    /// <summary>The prefix of the players' names (setup): one of its own per run, or the same for runs on a kept
    /// database, whose accounts are signed in again.</summary>
    public string NamePrefix { get; init; } = "";

    /// <summary>The logins of accounts made by earlier runs, one per line (setup; empty for a new database).</summary>
    public string LoginsFile { get; init; } = "";

    /// <summary>Players to create or reuse and sign in (setup): four per room.</summary>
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
