/*
 * Checks which seats a match of a given size plays, which goties and badges it shows, and in what
 * order the turn goes round. A forced 3 with all goties at home makes each turn one roll and one
 * pass, so the order can be read straight from the pass events.
 */
using Ludo.Rules;

namespace Ludo.Game.Tests.Turns;

public class SeatSetUpTests
{
    private static readonly string[] Colours = ["Blue", "Green", "Yellow", "Red"];
    // Badges stand in HUD order: Green, Yellow, Blue, Red.
    private static readonly string[] BadgeColours = ["Green", "Yellow", "Blue", "Red"];

    [Theory]
    [InlineData(2, new[] { "Blue", "Green" }, new[] { "Green", "Blue", "Green", "Blue" })]
    [InlineData(3, new[] { "Blue", "Green", "Yellow" }, new[] { "Green", "Yellow", "Blue", "Green" })]
    [InlineData(4, new[] { "Blue", "Green", "Yellow", "Red" }, new[] { "Green", "Yellow", "Red", "Blue" })]
    [InlineData(5, new[] { "Blue", "Green" }, new[] { "Green", "Blue", "Green", "Blue" })]
    public void SeatCountChoosesThePlayingSeatsAndHidesTheOthers(int seats, string[] playing, string[] turns)
    {
        // Every roll is a 3 with every goti at home, so each seat passes at once.
        var match = new MatchFixture(seats, configure: f => (f.forcedice, f.overrideDice) = (true, 3));

        Assert.Equal(playing, match.Flow.connectedPlayers);
        // A count other than 2, 3 or 4 plays Blue and Green but hides nothing.
        var shown = seats is >= 2 and <= 4 ? playing : Colours;
        Assert.Equal("Blue", match.Flow.currentPlayerColor);
        foreach (var colour in Colours)
            Assert.All(match.Board.Players[colour].goties, g => Assert.Equal(shown.Contains(colour), g.character.ActiveSelf));
        // Badges are checked only when the match has all four, since BadgeColours is matched to
        // them by index.
        if (match.Flow.playersAvatare.Count == 4)
            for (var i = 0; i < 4; i++) Assert.Equal(shown.Contains(BadgeColours[i]), match.Flow.playersAvatare[i].ActiveSelf);

        Assert.True(match.RunUntil(() => match.TurnsPassed.Count == turns.Length, 30));
        Assert.Equal(turns, match.TurnsPassedTo);
        // The seat giving up a turn is the one that received the previous one, with Blue opening:
        // for three seats the givers are Blue, Green, Yellow, Blue.
        Assert.Equal(["Blue", .. turns[..^1]], match.TurnsPassed.Select(e => e.Other.Key()));
        // The opening turn is 0, so the first pass starts turn 1.
        Assert.Equal(Enumerable.Range(1, turns.Length), match.TurnsPassed.Select(e => e.Turn));
        Assert.Equal(turns.Length, match.Rolls.Count(r => r is { Value: 3, Outcome: RollOutcome.NoMove }));
        Assert.Equal(turns.Length, match.Rolls.Count);
    }
}
