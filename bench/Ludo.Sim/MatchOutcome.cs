using Ludo.Rules;

namespace Ludo.Sim;

/// <summary>How one simulated match ended.</summary>
/// <param name="MatchNumber">The match's number in the run, from 1.</param>
/// <param name="Winner">The first seat to win, or null when the match was stopped unwon.</param>
/// <param name="Turns">The turns played, the winning turn included.</param>
/// <param name="Captures">The goties sent back to base during the match.</param>
/// <param name="Moves">The moves made during the match.</param>
/// <param name="GameSeconds">Game-clock seconds the match took, for an engine that runs on a game clock.</param>
public readonly record struct MatchOutcome(int MatchNumber, Colour? Winner, int Turns, int Captures, int Moves, double? GameSeconds = null);
