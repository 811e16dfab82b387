using Ludo.Engine.Input;
using Ludo.Game.Tests.Board;
using Ludo.Rules;

namespace Ludo.Game.Tests.Turns;

/// <summary>A walk chosen in the last moments of the human Green's turn captures a Yellow goti only after the clock
/// has passed the turn to the computer Yellow and Yellow's first roll has landed.</summary>
public class StaleSelectionTests
{
    // At 50 frames a second the die turns once a frame, so a roll lasts 1.6 s: less than a six-step walk.
    private const float Frame = 1f / 50;

    [Fact]
    public void GotiCapturedByALateWalkIsNotMovedOutOfBaseOnANonSix()
    {
        var match = new MatchFixture(3, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 3));
        // Green_0 walks 49 -> 3 over spot 0 and captures Yellow_0 there on landing.
        match.Put("Green", 0, 49);
        match.Put("Green", 1, 30);
        match.Put("Yellow", 0, 3);
        Assert.True(match.RunUntilTurnOf("Green", 5));
        match.Flow.overrideDice = 6;
        match.Press(Key.Space);
        Assert.True(match.RunUntil(() => match.Rolls.Any(r => r.Outcome == RollOutcome.RollAgain), 5));
        match.Flow.overrideDice = 1;
        match.Press(Key.Space);
        Assert.True(match.RunUntil(() => match.Flow.gotiMode, 5));
        match.Press(Key.Digit1);
        var six = match.Goti("Green", 0).multiStepsButtons.Single(b => b.Owner.ActiveInHierarchy && b.Caption!.Text == "6");
        match.Flow.overrideDice = 2;
        Assert.True(match.World.AdvanceUntil(() => match.Flow.timer >= 29.9f, 31, Frame));
        // The clock passes the turn 0.1 s after it reads 29.9: the tap comes 60 ms before.
        match.World.Advance(0.04, Frame);
        six.Click();

        var yellow = match.Board.Board.Goti(Colour.Yellow, 0);
        // The die shows Yellow's 2 while the walk is still on screen; the match takes the value only once the walk
        // has ended, so only the log tells when the die landed.
        Assert.True(match.World.AdvanceUntil(() => match.Count("Dice number is 2") == 1, 4, Frame));
        Assert.DoesNotContain(match.Rolls, r => r.Seat == Colour.Yellow);
        // The board has the whole walk already; on screen Yellow_0 still stands on spot 3 when Yellow's roll lands.
        var shown = match.Goti("Yellow", 0).character.Transform.Position;
        Assert.True(match.Board.gotiIsMoving && System.Numerics.Vector3.Distance(shown, match.Board.spotIndexTo3dPosition(3)) < 0.05f,
            "Yellow's roll landed after the walk's capture was shown; the case tests nothing");

        Assert.True(match.World.AdvanceUntil(() => match.Flow.currentPlayerColor == "Blue", 10, Frame));
        Assert.Equal(3, match.Goti("Green", 0).currentPosition);
        Assert.Equal(-1, yellow.CurrentPosition);
        // The match applied the capture as the walk started, in Green's turn 1; Yellow's 2, taken once the walk had
        // ended, found no goti out of base.
        Assert.Equal(
            [
                MatchEvent.Captured(Colour.Green, 1, 0, Colour.Yellow, 0, 3),
                MatchEvent.TimedOut(Colour.Green, 1),
                MatchEvent.TurnPassed(Colour.Yellow, Colour.Green, 2),
                MatchEvent.Rolled(Colour.Yellow, 2, 2, RollOutcome.NoMove),
                MatchEvent.TurnPassed(Colour.Blue, Colour.Yellow, 3),
            ],
            match.Events.Select(r => r.Event).SkipWhile(e => e.Kind != MatchEventKind.Captured).Take(5));
        Assert.DoesNotContain(match.Moves, m => m.Seat == Colour.Yellow);
    }
}
