using Ludo.Game.Tests.Board;
using Ludo.Game.Tests.Turns;
using Ludo.Rules;

namespace Ludo.Game.Tests.Match;

/// <summary>Once a computer seat wins, no seat of any seat count gets another turn while the win shows.</summary>
public class NoTurnAfterWinTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void NothingIsRolledMovedOrPassedAfterTheWin(int seats)
    {
        // Blue opens with a 1 and its last goti steps home; every other seat has goties out that could move.
        var match = new MatchFixture(seats, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 1));
        for (var i = 0; i < 3; i++) match.Put("Blue", i, 57);
        match.Put("Blue", 3, 56);
        foreach (var colour in ColourKey.SeatsFor(seats).Skip(1)) match.Put(colour.Key(), 0, (match.Goti(colour.Key(), 0).startPosition + 10) % 52);

        Assert.True(match.RunUntil(() => match.Board.WinnerColor == "Blue", 5));
        var events = match.Events.Count;
        var requests = match.Count("Request roll  dice");
        match.Run(30);

        Assert.Equal(events, match.Events.Count);
        Assert.Equal(MatchEvent.Won(Colour.Blue, 0), match.Events[^1].Event);
        Assert.Equal(requests, match.Count("Request roll  dice"));
        Assert.False(match.Flow.diceMode);
        Assert.False(match.Flow.gotiMode);
        Assert.False(match.InMenu);
    }
}
