/*
 * Checks that the thirty-second turn clock takes the turn from an idle human seat, whether it has
 * not rolled or has rolled and not chosen a goti.
 */
using Ludo.Engine.Animation;
using Ludo.Engine.Input;
using Ludo.Game.Tests.Board;

namespace Ludo.Game.Tests.Turns;

public class TurnClockTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HumanSeatThatDoesNothingLosesTheTurnAfterThirtySeconds(bool rolledFirst)
    {
        // Blue rolls a 3 with every goti at home and hands the turn to the human Green once "No move" has been read.
        var match = new MatchFixture(2, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 3));
        // Two goties that can use the 3 keep the game from moving for the human, which it does
        // when only one can move.
        match.Put("Green", 0, 30);
        match.Put("Green", 1, 40);
        Assert.True(match.RunUntilTurnOf("Green", 5));
        var turnStart = match.Now;
        if (rolledFirst)
        {
            match.Press(Key.Space);
            Assert.True(match.RunUntil(() => match.Flow.gotiMode, 5));
        }

        // Measured from the start of the turn, so time spent on the roll counts and both cases
        // stop at 29.85 s.
        match.Run(turnStart + 29.85 - match.Now);
        Assert.Equal("Green", match.Flow.currentPlayerColor);
        Assert.True(match.RunUntil(() => match.Flow.currentPlayerColor == "Blue", 0.3));

        Assert.InRange(match.Now - turnStart, 29.9, 30.1 + MatchFixture.Frame);
        // The clock restarts near zero for Blue.
        Assert.InRange(match.Flow.timer, 0, 0.01f);
        Assert.All(match.Board.Players["Green"].goties, g => Assert.Equal("Idle", g.character.GetComponent<AnimationStates>()!.Current));
        Assert.Equal(30, match.Goti("Green", 0).currentPosition);
        Assert.Equal(40, match.Goti("Green", 1).currentPosition);
    }
}
