namespace Ludo.LoadTest.Control;

/// <summary>The commands of <see cref="WorkerCommand"/>, in the order a run sends them.</summary>
internal static class WorkerCommands
{
    /// <summary>Create the accounts, connect and sign in; answered by <see cref="WorkerReports.SignedIn"/>.</summary>
    public const string Setup = "setup";

    /// <summary>Matchmake every player and start playing; answered by <see cref="WorkerReports.Seated"/> once every room is in play.</summary>
    public const string Matchmake = "matchmake";

    /// <summary>Count the window; answered by <see cref="WorkerReports.Result"/> after it and the drain.</summary>
    public const string Window = "window";

    /// <summary>Close the sockets and exit.</summary>
    public const string Exit = "exit";
}
