namespace Ludo.Sim;

/// <summary>Something went wrong inside a match that no outcome can stand for (a frame threw, the game logged an
/// error, the match refused a computer seat's step): the run stops at once and exits 1.</summary>
/// <param name="matchNumber">The match it happened in.</param>
/// <param name="what">What happened, one line.</param>
/// <param name="context">The lines that help find the cause (the match's last log lines, a stack), possibly none.</param>
public sealed class MatchFault(int matchNumber, string what, IReadOnlyList<string> context) : Exception($"match {matchNumber}: {what}")
{
    /// <summary>The match it happened in.</summary>
    public int MatchNumber { get; } = matchNumber;

    /// <summary>The lines that help find the cause.</summary>
    public IReadOnlyList<string> Context { get; } = context;
}
