using Ludo.Rules;

namespace Ludo.Game.Turns;

/// <summary>A seat's place at the end of a match: 1 for the winner.</summary>
/// <param name="Place">1 to the number of seats.</param>
/// <param name="Seat">The seat.</param>
/// <param name="Home">Its goties on their win spot.</param>
/// <param name="Progress">The steps its goties have made along their path, summed.</param>
public readonly record struct SeatStanding(int Place, Colour Seat, int Home, int Progress);
