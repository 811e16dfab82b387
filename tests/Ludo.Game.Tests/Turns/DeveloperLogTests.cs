using Ludo.Engine.Input;
using Ludo.Engine.Logging;
using Ludo.Game.Tests.Board;

namespace Ludo.Game.Tests.Turns;

/// <summary>People read the developer log; tests read the match's events. The log's lines and their order stay as
/// they are for a short scripted turn: a six, a second value, a step button, a capture, a goti picked by its key
/// and the change of turn.</summary>
public class DeveloperLogTests
{
    [Fact]
    public void AScriptedTurnLogsItsLinesInOrder()
    {
        // Blue_0 can walk 5 -> 10 onto Green_3 with the 5; the 6 that is left then takes Blue_1 from 20 to 26.
        var match = new MatchFixture(2, human: "Blue", configure: f => f.forcedice = true);
        match.Put("Blue", 0, 5);
        match.Put("Blue", 1, 20);
        match.Put("Green", 3, 10);
        match.RollForced(6, 5);
        match.Press(Key.Digit1);
        match.Goti("Blue", 0).multiStepsButtons.Single(b => b.Owner.ActiveInHierarchy && b.Caption!.Text == "5").Click();
        Assert.True(match.RunUntil(() => match.Flow.gotiMode && !match.Board.gotiIsMoving, 5));
        match.Press(Key.Digit2);
        Assert.True(match.RunUntil(() => match.Flow.currentPlayerColor == "Green", 5));

        string[] lines =
        [
            "Request roll  dice", "Dice number is 6", "Great! roll again.",
            "Request roll  dice", "Dice number is 5", "Blue Player has movable goties",
            "Button Clicked",
            "Find someone to kill", "Find someone to kill", "Find someone to kill", "Find someone to kill", "kill'em",
            "Dice 6 Used",
            "It is the Green's player turn",
        ];
        // Green may already have asked for its roll in the frame its turn began.
        Assert.Equal(lines, match.Log.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Text).Take(lines.Length));
    }
}
