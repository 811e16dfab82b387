/*
 * Plays a four-seat match up to Green's win and checks that the winner is dropped from
 * connectedPlayers and that play goes on with the others.
 */
using Ludo.Engine.Input;
using Ludo.Game.Tests.Board;

namespace Ludo.Game.Tests.Turns;

public class WinnerTurnOrderTests
{
    [Fact]
    public void WinnerLeavesTheTurnOrderAndTheNextTurnGoesToTheFirstRemainingSeat()
    {
        // Every roll is a 1: Blue, Yellow and Red have nothing out and pass; Green's last goti steps onto its win spot.
        var match = new MatchFixture(4, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 1));
        // Green's win spot is 69, so three goties are finished and the last, on 68, needs exactly
        // the forced 1.
        for (var i = 0; i < 3; i++) match.Put("Green", i, 69);
        match.Put("Green", 3, 68);
        Assert.True(match.RunUntil(() => match.Flow.currentPlayerColor == "Green", 5));

        match.Press(Key.Space);
        Assert.True(match.RunUntil(() => match.Flow.connectedPlayers.Count == 3, 5));
        Assert.Equal(["Blue", "Yellow", "Red"], match.Flow.connectedPlayers);
        Assert.True(match.RunUntil(() => match.Flow.currentPlayerColor == "Yellow", 6));

        // Cuts the colour out of lines such as "It is the Green's player turn". Blue follows Green
        // here, not Yellow.
        Assert.Equal(["Green", "Blue", "Yellow"],
            match.Log.Texts.Where(t => t.StartsWith("It is the ", StringComparison.Ordinal)).Select(t => t["It is the ".Length..t.IndexOf('\'', StringComparison.Ordinal)]));
        Assert.Equal(69, match.Goti("Green", 3).currentPosition);
    }
}
