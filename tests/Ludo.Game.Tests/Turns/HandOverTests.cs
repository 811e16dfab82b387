using Ludo.Engine.Input;
using Ludo.Game.Tests.Board;
using Ludo.Game.Turns;
using Ludo.Rules;

namespace Ludo.Game.Tests.Turns;

/// <summary>After news (no move, three sixes, a capture, a goti home) the next seat waits the pace's hand-over pause so
/// the message can be read; after a plain move it starts at once.</summary>
public class HandOverTests
{
    [Theory]
    [InlineData(MatchPace.Normal)]
    [InlineData(MatchPace.Fast)]
    public void AfterNoMoveTheNextSeatRollsOnceThePauseHasPassed(MatchPace pace)
    {
        // The human Blue rolls a 3 with every goti at home; the computer Green waits, then rolls.
        var match = new MatchFixture(2, human: "Blue", configure: f => (f.forcedice, f.overrideDice, f.pace) = (true, 3, pace));
        match.Press(Key.Space);
        Assert.True(match.RunUntil(() => match.TurnsPassed.Count == 1, 5));
        var passed = match.Now;

        var waited = new List<string>();
        Assert.True(match.RunUntil(() =>
        {
            if (match.Count("Request roll  dice") == 2) return true;
            waited.Add($"{match.Flow.HandingOver} {match.Flow.diceMode} {match.Flow.timer} {match.Flow.turnText!.Text}");
            return false;
        }, 3));

        var pause = PaceTimings.Of(pace).HandOverSeconds;
        Assert.InRange(match.Now - passed, pause, pause + 2 * MatchFixture.Frame);
        // While the turn is handed over nobody may roll, the clock stands and the turn text still names the person at
        // Blue; in the frame the pause ends Green's turn shows, and Green rolls in the next.
        Assert.True(waited.Count > 2);
        Assert.All(waited.SkipLast(1), w => Assert.Equal("True False 0 Your turn", w));
        Assert.Equal("False True 0 Green's turn", waited[^1]);
        Assert.Equal("Green's turn", match.Flow.turnText!.Text);
        Assert.Equal([0], match.Flow.uImanager!.timersload.Select((t, i) => (t, i)).Where(p => p.t.ActiveSelf).Select(p => p.i));
    }

    [Fact]
    public void AfterAPlainMoveTheNextSeatRollsInItsFirstFrame()
    {
        // The human Blue's only goti out walks 20 -> 24 by itself, capturing nobody; the turn then passes to Green.
        var match = new MatchFixture(2, human: "Blue", configure: f => (f.forcedice, f.overrideDice) = (true, 4));
        match.Put("Blue", 0, 20);
        match.Press(Key.Space);
        Assert.True(match.RunUntil(() => match.TurnsPassed.Count == 1, 8));
        var passed = match.Now;

        Assert.False(match.Flow.HandingOver);
        Assert.True(match.RunUntil(() => match.Count("Request roll  dice") == 2, 1));
        Assert.InRange(match.Now - passed, 0, MatchFixture.Frame + 1e-6);
    }

    [Fact]
    public void AfterACaptureTheNextSeatWaitsThePause()
    {
        var match = new MatchFixture(2, human: "Blue", configure: f => (f.forcedice, f.overrideDice) = (true, 5));
        match.Put("Blue", 0, 5);
        match.Put("Green", 0, 10);
        match.Press(Key.Space);
        Assert.True(match.RunUntil(() => match.TurnsPassed.Count == 1, 8));
        var passed = match.Now;

        Assert.True(match.Flow.HandingOver);
        Assert.True(match.RunUntil(() => match.Count("Request roll  dice") == 2, 3));
        Assert.InRange(match.Now - passed, PaceTimings.Normal.HandOverSeconds, PaceTimings.Normal.HandOverSeconds + 2 * MatchFixture.Frame);
        Assert.Equal(Colour.Green, match.Flow.Match!.CurrentSeat);
    }
}
