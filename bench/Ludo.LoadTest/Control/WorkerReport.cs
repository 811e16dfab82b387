namespace Ludo.LoadTest.Control;

/// <summary>One line a worker writes to its standard output.</summary>
/// <param name="Kind">What it reports: <see cref="WorkerReports"/>.</param>
internal sealed record WorkerReport(string Kind)
{
    /// <summary>Why the worker stopped (failed).</summary>
    public string Failure { get; init; } = "";

    /// <summary>Players signed in (signedIn) or seated (seated).</summary>
    public int Players { get; init; }

    /// <summary>The accounts the setup created, as lines of the logins file (signedIn).</summary>
    public IReadOnlyList<string> NewLogins { get; init; } = [];

    /// <summary>The window's figures (result).</summary>
    public WindowFigures? Figures { get; init; }
}
