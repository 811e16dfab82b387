using Ludo.Rules;

namespace Ludo.Game.Seats;

/// <summary>The words of the turn text: "Your turn" when the one person at the device is on turn, "Player 2 (Yellow)"
/// when several people pass the device round, and "Blue's turn" for a computer seat.</summary>
public static class TurnBanner
{
    /// <summary>The turn text for <paramref name="onTurn"/> in a match of <paramref name="seats"/> (turn order).</summary>
    public static string Text(SeatPlan plan, IReadOnlyList<Colour> seats, Colour onTurn)
    {
        var people = plan.PersonSeats(seats);
        if (!people.Contains(onTurn)) return onTurn.Key() + "'s turn";
        return people.Count == 1 ? "Your turn" : $"Player {people.ToList().IndexOf(onTurn) + 1} ({onTurn.Key()})";
    }

    /// <summary>The name a seat's badge gives it: "YOU" for the one person, "PLAYER n" when several people play,
    /// "COMPUTER" for a computer seat.</summary>
    public static string Title(SeatPlan plan, IReadOnlyList<Colour> seats, Colour seat)
    {
        var people = plan.PersonSeats(seats);
        if (!people.Contains(seat)) return "COMPUTER";
        return people.Count == 1 ? "YOU" : $"PLAYER {people.ToList().IndexOf(seat) + 1}";
    }

    /// <summary>The line under a badge's name: the colour, and the level of a computer seat ("Red · Hard").</summary>
    public static string Subtitle(SeatPlan plan, Colour seat) => plan[seat].IsPerson ? seat.Key() : seat.Key() + " · " + plan[seat].Level;

    /// <summary>The name the win panel gives the winner: the badge's name for a person, "RED (COMPUTER)" for the computer.</summary>
    public static string WinnerName(SeatPlan plan, IReadOnlyList<Colour> seats, Colour seat) => plan[seat].IsPerson
        ? Title(plan, seats, seat)
        : seat.Key().ToUpperInvariant() + " (COMPUTER)";
}
