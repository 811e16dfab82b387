using Ludo.Game.Seats;
using Ludo.Rules;

namespace Ludo.Game.Tests.Seats;

public class TurnBannerTests
{
    // People are listed by colour key; every other seat is the computer at Easy.
    [Theory]
    [InlineData(4, "Green", "Green", "Your turn")]
    [InlineData(4, "Green", "Blue", "Blue's turn")]
    [InlineData(4, "", "Red", "Red's turn")]
    [InlineData(4, "Blue,Yellow", "Yellow", "Player 2 (Yellow)")]
    [InlineData(4, "Red,Blue", "Red", "Player 2 (Red)")]
    [InlineData(4, "Blue,Green,Yellow,Red", "Green", "Player 2 (Green)")]
    // Red is a person but does not sit in a match of two: Blue is the only person there.
    [InlineData(2, "Blue,Red", "Blue", "Your turn")]
    public void TheTurnTextNamesTheSeatOnTurnByWhoPlaysIt(int seats, string people, string onTurn, string expected)
    {
        var plan = SeatPlan.Everyone(SeatOccupant.Computer(ComputerLevel.Easy));
        foreach (var p in people.Split(',', StringSplitOptions.RemoveEmptyEntries)) plan = plan.With(ColourKey.Parse(p), SeatOccupant.Person);

        Assert.Equal(expected, TurnBanner.Text(plan, ColourKey.SeatsFor(seats), ColourKey.Parse(onTurn)));
    }

    [Fact]
    public void TheChoicesGoRoundPersonEasyNormalHard()
    {
        var seen = new List<string>();
        var occupant = SeatOccupant.Person;
        for (var i = 0; i < 5; i++, occupant = occupant.Next()) seen.Add(occupant.Key);

        Assert.Equal(["Person", "Easy", "Normal", "Hard", "Person"], seen);
    }
}
