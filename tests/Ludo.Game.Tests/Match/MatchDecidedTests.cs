using Ludo.Engine.Input;
using Ludo.Game.Tests.Board;
using Ludo.Game.Tests.Turns;
using Ludo.Rules;

namespace Ludo.Game.Tests.Match;

/// <summary>The first win decides the match: the winner leaves the turn order and nobody rolls or moves while the
/// win shows; with a person playing, the win panel stays until the person leaves it.</summary>
public class MatchDecidedTests
{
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
        var eventsBefore = match.Events.Count;
        var rollsBefore = match.Count("Request roll  dice");
        Assert.Equal(["Green"], match.Flow.connectedPlayers);
        Assert.False(match.Flow.diceMode);
        Assert.False(match.Flow.gotiMode);

        // Space on what would be Green's turn does nothing either, however long the win panel is looked at.
        match.Press(Key.Space);
        match.Run(20);
        Assert.False(match.InMenu);
        Assert.True(match.Board.winPanel!.ActiveSelf);
        // The win is the match's last event: no turn passes, nothing is rolled or moved after it.
        Assert.Equal(eventsBefore, match.Events.Count);
        Assert.Equal(MatchEvent.Won(Colour.Blue, 0), match.Events[^1].Event);
        // Nor is a roll even asked for, which only the log tells.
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
        Assert.True(match.RunUntilTurnOf("Green", 5));

        match.Press(Key.Space);
        Assert.True(match.RunUntil(() => match.Flow.connectedPlayers.Count == 3, 5));
        Assert.Equal(["Blue", "Yellow", "Red"], match.Flow.connectedPlayers);
        Assert.Equal(MatchPhase.Finished, match.Flow.Match!.Phase);

        var clock = match.Flow.timer;
        match.Run(7);
        Assert.Equal([MatchEvent.TurnPassed(Colour.Green, Colour.Blue, 1)], match.TurnsPassed);
        Assert.Equal(MatchEvent.Won(Colour.Green, 1), match.Events[^1].Event);
        Assert.Equal(clock, match.Flow.timer);
        Assert.Equal(69, match.Goti("Green", 3).currentPosition);
    }
}
