using Ludo.Rules;

namespace Ludo.Sim.Online;

/// <summary>How one online match ended.</summary>
/// <param name="MatchNumber">The match's number in the run, from 1.</param>
/// <param name="Winner">The seat every device and the server saw win, or null.</param>
/// <param name="Moves">The moves of the match.</param>
/// <param name="Rolls">The rolls of the match.</param>
/// <param name="Divergences">The moves after which some board differed.</param>
/// <param name="ComparedWithServer">The moves after which the server's board was compared too.</param>
/// <param name="Keyed">The taps another figure took, made again with a key.</param>
/// <param name="ClockEnded">The turns the server's clock ended.</param>
/// <param name="Frames">The frames the match's clients ran, all of them together.</param>
public readonly record struct OnlineOutcome(int MatchNumber, Colour? Winner, int Moves, int Rolls, int Divergences, int ComparedWithServer, int Keyed,
    int ClockEnded, long Frames);
