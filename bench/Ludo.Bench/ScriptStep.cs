using Ludo.Rules;

namespace Ludo.Bench;

/// <summary>One seat operation of a recorded match: <paramref name="Seat"/> rolled <paramref name="Value"/>, or moved
/// goti <paramref name="Goti"/> by <paramref name="Value"/> (with its <see cref="Match.FinishWalk"/> when the match
/// goes on).</summary>
/// <param name="IsRoll">True for a roll.</param>
/// <param name="Seat">The seat on turn.</param>
/// <param name="Goti">The goti index of a move, or -1.</param>
/// <param name="Value">The die value rolled or moved by.</param>
public readonly record struct ScriptStep(bool IsRoll, Colour Seat, int Goti, int Value);
