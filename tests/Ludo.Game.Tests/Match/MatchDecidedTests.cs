using Ludo.Engine.Input;
using Ludo.Game.Tests.Board;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Match;

/// <summary>The first win decides the match: the winner leaves the turn order and nobody rolls or moves while the
/// win shows, until the menu loads.</summary>
public class MatchDecidedTests
{
    private const string TurnLine = "It is the ";

    [Fact]
    public void AfterAComputerSeatWinsATwoSeatMatchTheOtherSeatGetsNoTurn()
    {
        var match = new MatchFixture(2, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 1));
        for (var i = 0; i < 3; i++)
        {
            match.Put("Blue", i, 57);
            match.Put("Green", i, 69);
        }
        match.Put("Blue", 3, 56);
        match.Put("Green", 3, 68);

        Assert.True(match.RunUntil(() => match.Board.WinnerColor == "Blue", 20));
        var turnsBefore = match.Log.Texts.Count(t => t.StartsWith(TurnLine, StringComparison.Ordinal));
        var rollsBefore = match.Count("Request roll  dice");
        Assert.Equal(["Green"], match.Flow.connectedPlayers);
        Assert.False(match.Flow.diceMode);
        Assert.False(match.Flow.gotiMode);

        // Space on what would be Green's turn does nothing either.
        match.Press(Key.Space);
        Assert.True(match.RunUntil(() => match.InMenu, 10));
        Assert.Equal(turnsBefore, match.Log.Texts.Count(t => t.StartsWith(TurnLine, StringComparison.Ordinal)));
        Assert.Equal(rollsBefore, match.Count("Request roll  dice"));
        Assert.Equal("Blue", match.Board.WinnerColor);
        Assert.Equal(68, match.Goti("Green", 3).currentPosition);
    }

    [Fact]
    public void TheHumanWinnerLeavesTheTurnOrderAndTheClockStops()
    {
        // Every roll is a 1: Blue has nothing out and passes; Green's last goti steps onto its win spot.
        var match = new MatchFixture(4, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 1));
        for (var i = 0; i < 3; i++) match.Put("Green", i, 69);
        match.Put("Green", 3, 68);
        Assert.True(match.RunUntil(() => match.Flow.currentPlayerColor == "Green", 5));

        match.Press(Key.Space);
        Assert.True(match.RunUntil(() => match.Flow.connectedPlayers.Count == 3, 5));
        Assert.Equal(["Blue", "Yellow", "Red"], match.Flow.connectedPlayers);
        Assert.Equal(Ludo.Rules.MatchPhase.Finished, match.Flow.Match!.Phase);

        var clock = match.Flow.timer;
        match.Run(7);
        Assert.Equal(["Green"],
            match.Log.Texts.Where(t => t.StartsWith(TurnLine, StringComparison.Ordinal)).Select(t => t[TurnLine.Length..t.IndexOf('\'', StringComparison.Ordinal)]));
        Assert.Equal(clock, match.Flow.timer);
        Assert.Equal(69, match.Goti("Green", 3).currentPosition);
    }
}
