/*
 * Plays a two-seat match where every forced roll is a 1 and both seats have one goti a single step
 * from home. The computer seat Blue wins first; Green's roll during the end of the match then
 * finishes Green, and the run must still keep Blue as winner and reach the menu.
 */
using Ludo.Engine.Input;
using Ludo.Game.Tests.Board;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Match;

public class SecondWinTests
{
    [Fact]
    public void ASecondSeatFinishingDuringTheEndOfATwoSeatMatchLeavesTheFirstWinnerAndReachesTheMenu()
    {
        var match = new MatchFixture(2, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 1));
        for (var i = 0; i < 3; i++)
        {
            match.Put("Blue", i, 57);
            match.Put("Green", i, 69);
        }
        // On these paths home is 57 for Blue and 69 for Green, so 56 and 68 both need exactly the
        // forced 1.
        match.Put("Blue", 3, 56);
        match.Put("Green", 3, 68);

        Assert.True(match.RunUntil(() => match.Board.WinnerColor == "Blue", 20));
        Assert.True(match.RunUntil(() => match.Flow.currentPlayerColor == "Green" && match.Flow.diceMode, 5));
        match.Press(Key.Space);
        Assert.True(match.RunUntil(() => match.Flow.connectedPlayers.Count == 0, 6), "Green did not finish during the end of the match");
        Assert.Equal("PLAYER 2", match.Board.winName!.Text);

        Assert.True(match.RunUntil(() => match.InMenu, 10));
        Assert.Equal("Blue", match.Board.WinnerColor);
    }
}
