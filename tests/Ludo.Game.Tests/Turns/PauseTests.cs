using Ludo.Game.Tests.Board;
using Ludo.Game.Tests.Shell;

namespace Ludo.Game.Tests.Turns;

/// <summary>The in-match menu pauses an offline match: the turn clock, the think counter and the computer seats stop
/// while it is open; leaving asks first.</summary>
public class PauseTests
{
    private static Ludo.Engine.Scene.SceneObject Named(MatchFixture match, string name) =>
        match.World.AllObjects().First(o => o.Name == name);

    // The human Green is on turn and lets its clock run; Blue is a computer seat.
    private static MatchFixture GreensClockRunning()
    {
        var match = new MatchFixture(2, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 3));
        Assert.True(match.RunUntilTurnOf("Green", 5));
        match.Run(2);
        return match;
    }

    [Fact]
    public void OpeningTheMenuStopsTheClockAndTheThinkCounterAndClosingItGoesOn()
    {
        var match = GreensClockRunning();
        UiTap.Tap(match.World, Named(match, "MenuButton"), MatchFixture.Frame);
        Assert.True(Named(match, "MenuPanel").ActiveSelf);
        Assert.True(match.Flow.IsPaused);
        var clock = match.Flow.timer;
        var think = match.Flow.aiThinkTime;

        // Forty seconds, the counter read every frame (it comes round to the same value every four seconds).
        var counters = new HashSet<int>();
        for (var frame = 0; frame < 40 / MatchFixture.Frame; frame++)
        {
            match.Tick();
            counters.Add(match.Flow.aiThinkTime);
        }

        Assert.Equal(clock, match.Flow.timer);
        Assert.Equal([think], counters);
        Assert.Equal("Green", match.Flow.currentPlayerColor);
        Assert.Single(match.TurnsPassed);

        UiTap.Tap(match.World, Named(match, "MenuButton"), MatchFixture.Frame);
        Assert.False(match.Flow.IsPaused);
        match.Run(1);
        Assert.InRange(match.Flow.timer, clock + 0.9f, clock + 1.2f);
    }

    [Fact]
    public void APausedMatchKeepsAComputerSeatFromRolling()
    {
        // Green is a computer seat too: with the match paused from the start, nobody asks for a roll.
        var match = new MatchFixture(2, human: "", configure: f => f.Paused = true);
        match.Run(10);

        Assert.Equal(0, match.Count("Request roll  dice"));
        Assert.Empty(match.Rolls);
        Assert.Equal(0f, match.Flow.timer);

        match.Flow.Paused = false;
        Assert.True(match.RunUntil(() => match.Count("Request roll  dice") == 1, 1));
    }

    [Fact]
    public void AStepButtonMovesNothingWhileTheMatchIsPaused()
    {
        // Green_0 on 30 can use both the 6 and the 3, so its step buttons open.
        var match = new MatchFixture(2, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 3));
        match.Put("Green", 0, 30);
        Assert.True(match.RunUntilTurnOf("Green", 5));
        match.RollForced(6, 3);
        match.Press(Ludo.Engine.Input.Key.Digit1);
        var three = match.Goti("Green", 0).multiStepsButtons.Single(b => b.Owner.ActiveInHierarchy && b.Caption!.Text == "3");
        match.Flow.Paused = true;

        three.Click();
        match.Run(1);
        Assert.Empty(match.Moves);
        Assert.Equal(30, match.Goti("Green", 0).currentPosition);

        match.Flow.Paused = false;
        three.Click();
        Assert.True(match.RunUntil(() => match.Moves.Count == 1, 1));
        Assert.Equal(33, match.Moves[0].Spot);
    }

    [Fact]
    public void TheBackButtonAsksBeforeLeavingAndNoKeepsTheMatch()
    {
        var match = GreensClockRunning();
        UiTap.Tap(match.World, Named(match, "MenuButton"), MatchFixture.Frame);
        UiTap.Tap(match.World, Named(match, "BackButton"), MatchFixture.Frame);

        var question = Named(match, "LeaveQuestion");
        Assert.True(question.ActiveSelf);
        Assert.Equal("Leave the match?", question.SelfAndDescendants().First(o => o.Name == "Question").GetComponent<Ludo.Engine.Ui.Label>()!.Text);
        Assert.False(match.InMenu);
        // The question pauses the match even with the menu closed behind it.
        Named(match, "MenuPanel").SetActive(false);
        var clock = match.Flow.timer;
        match.Run(5);
        Assert.Equal(clock, match.Flow.timer);

        UiTap.Tap(match.World, Named(match, "NoButton"), MatchFixture.Frame);
        Assert.False(question.ActiveSelf);
        Assert.False(match.InMenu);
        Assert.False(match.Flow.IsPaused);
    }

    [Fact]
    public void YesLeavesForTheMenu()
    {
        var match = GreensClockRunning();
        UiTap.Tap(match.World, Named(match, "MenuButton"), MatchFixture.Frame);
        UiTap.Tap(match.World, Named(match, "BackButton"), MatchFixture.Frame);

        UiTap.Tap(match.World, Named(match, "YesButton"), MatchFixture.Frame);

        Assert.True(match.InMenu);
    }
}
