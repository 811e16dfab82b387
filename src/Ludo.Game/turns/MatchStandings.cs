using Ludo.Rules;

namespace Ludo.Game.Turns;

/// <summary>The places of a finished match: the winner first, then the other seats by goties home, then by the steps
/// their goties have made along their path; a seat still level keeps its turn order.</summary>
public static class MatchStandings
{
    /// <summary>The places of <paramref name="seats"/> on <paramref name="board"/> with <paramref name="winner"/> first.</summary>
    /// <exception cref="ArgumentException">The winner is not one of the seats.</exception>
    public static IReadOnlyList<SeatStanding> Of(BoardModel board, IReadOnlyList<Colour> seats, Colour winner)
    {
        if (!seats.Contains(winner)) throw new ArgumentException($"The winner {winner} is not one of the seats {string.Join(", ", seats)}.", nameof(winner));
        var ordered = seats
            .Select((seat, order) => (Seat: seat, Order: order, Home: Home(board, seat), Progress: Progress(board, seat)))
            .OrderByDescending(s => s.Seat == winner)
            .ThenByDescending(s => s.Home)
            .ThenByDescending(s => s.Progress)
            .ThenBy(s => s.Order);
        return [.. ordered.Select((s, i) => new SeatStanding(i + 1, s.Seat, s.Home, s.Progress))];
    }

    private static int Home(BoardModel board, Colour seat)
    {
        var home = 0;
        foreach (var goti in board.GotiesOf(seat))
            if (goti.IsOnWinSpot) home++;
        return home;
    }

    // A goti in base has made no step; one on its path has made one step out of base and one for every spot after
    // its start spot.
    private static int Progress(BoardModel board, Colour seat)
    {
        var progress = 0;
        foreach (var goti in board.GotiesOf(seat))
        {
            if (goti.IsInBase) continue;
            progress++;
            for (var spot = goti.Geometry.StartSpot; spot != goti.CurrentPosition; spot = goti.Geometry.Next(spot)) progress++;
        }
        return progress;
    }
}
