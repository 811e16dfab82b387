namespace Ludo.Sim;

/// <summary>How one simulated match ended.</summary>
/// <param name="MatchNumber">The match's number in the run, from 1.</param>
/// <param name="Winner">The colour key of the first seat to win, or null when the turn cap was reached.</param>
/// <param name="Turns">The turns played, the winning turn included.</param>
/// <param name="Captures">The goties sent back to base during the match.</param>
/// <param name="GameSeconds">Game-clock seconds the match took, for an engine that runs on a game clock.</param>
public sealed record MatchOutcome(int MatchNumber, string? Winner, int Turns, int Captures, double? GameSeconds = null);
