namespace Ludo.LoadTest.Control;

/// <summary>The kinds of <see cref="WorkerReport"/>.</summary>
internal static class WorkerReports
{
    /// <summary>Every player is signed in (or counted as failed).</summary>
    public const string SignedIn = "signedIn";

    /// <summary>Every player is seated in a match that is in play.</summary>
    public const string Seated = "seated";

    /// <summary>The window's figures.</summary>
    public const string Result = "result";

    /// <summary>The worker cannot go on; <see cref="WorkerReport.Failure"/> says why.</summary>
    public const string Failed = "failed";
}
