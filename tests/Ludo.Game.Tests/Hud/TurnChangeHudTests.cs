using Ludo.Engine.Ui;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Hud;

/// <summary>The HUD of a real offline match across changes of turn: the turn text and the one timer ring shown.</summary>
public class TurnChangeHudTests
{
    // HUD order of the timer rings: Green, Yellow, Blue, Red.
    private static int[] ShownRings(MatchFixture match) =>
        [.. Enumerable.Range(0, 4).Where(i => match.Flow.uImanager!.timersload[i].ActiveSelf)];

    private static float Fill(MatchFixture match, int hudIndex) =>
        match.Flow.uImanager!.timersload[hudIndex].GetComponent<Image>()!.FillAmount;

    [Fact]
    public void TheRingMovesFromBlueToGreenAndShowsGreensClock()
    {
        // Blue, a computer seat with every goti at home, rolls a 3 and passes; the human Green then does nothing.
        var match = new MatchFixture(2, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 3));
        Assert.Equal([2], ShownRings(match));
        match.Run(1);
        Assert.Equal(1f / 30, Fill(match, 2), 0.01f);

        Assert.True(match.RunUntilTurnOf("Green", 5));
        var turnStart = match.Now;
        match.Tick();

        Assert.Equal([0], ShownRings(match));
        Assert.False(match.Flow.uImanager!.timersload[2].ActiveSelf);
        Assert.InRange(Fill(match, 0), 0f, 0.01f);
        match.Run(turnStart + 6 - match.Now);
        Assert.Equal([0], ShownRings(match));
        Assert.Equal(6f / 30, Fill(match, 0), 0.01f);
        Assert.Equal(match.Flow.timer / 30, Fill(match, 0), 0.005f);
    }

    [Theory]
    [InlineData(1, "Green", 0)]
    [InlineData(2, "Yellow", 1)]
    [InlineData(3, "Red", 3)]
    [InlineData(4, "Blue", 2)]
    public void EachChangeOfTurnNamesTheNewSeatAndShowsOnlyItsRing(int changes, string colour, int hudIndex)
    {
        // Every seat is a computer seat with every goti at home that rolls a 3, so each turn passes at once.
        var match = new MatchFixture(4, configure: f => (f.forcedice, f.overrideDice) = (true, 3));
        var seen = 0;
        var last = match.Flow.currentPlayerColor;

        Assert.True(match.RunUntil(() =>
        {
            if (match.Flow.currentPlayerColor != last) (seen, last) = (seen + 1, match.Flow.currentPlayerColor);
            return seen == changes && !match.Flow.HandingOver;
        }, 10 * changes));

        Assert.Equal(colour, match.Flow.currentPlayerColor);
        Assert.Equal(colour + "'s turn", match.Flow.turnText!.Text);
        Assert.Equal([hudIndex], ShownRings(match));
    }

    [Fact]
    public void TheMatchOpensWithBluesTurnWrittenByTheController()
    {
        // The label is emptied before the controller starts, so only the controller can write the opening text.
        var match = new MatchFixture(4, configure: f => f.turnText!.Text = "");

        Assert.Equal("Blue", match.Flow.currentPlayerColor);
        Assert.Equal("Blue's turn", match.Flow.turnText!.Text);
        Assert.Equal([2], ShownRings(match));
    }
}
