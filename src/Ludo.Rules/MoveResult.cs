namespace Ludo.Rules;

/// <summary>The summary of a move applied at once by <see cref="BoardModel.ApplyMove"/>.</summary>
/// <param name="Goti">The goti that moved.</param>
/// <param name="From">The spot it left (or <see cref="Spots.Base"/>).</param>
/// <param name="To">The spot it landed on.</param>
/// <param name="Captured">The goti sent back to base by this move, during the walk or on landing; or null.</param>
/// <param name="Landing">The landing check's full result.</param>
public sealed record MoveResult(Goti Goti, int From, int To, Goti? Captured, LandingResult Landing)
{
    /// <summary>True when this move won the match for the goti's seat.</summary>
    public bool SeatWon => Landing.SeatWon;
}
