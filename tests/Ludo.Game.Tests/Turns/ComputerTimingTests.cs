using Ludo.Engine.Input;
using Ludo.Game.Tests.Board;
using Ludo.Rules;

namespace Ludo.Game.Tests.Turns;

public class ComputerTimingTests
{
    // The human Blue rolls a 3 with every goti at home and passes; the computer Green then rolls the same forced value.
    private readonly MatchFixture _match = new(2, human: "Blue", configure: f => (f.forcedice, f.overrideDice) = (true, 3));

    [Fact]
    public void ComputerSeatRollsOnceItsTurnIsHandedOverAndAtOnceAfterASix()
    {
        _match.Press(Key.Space);
        _match.Flow.overrideDice = 6;
        Assert.True(_match.RunUntil(() => _match.Rolls.Any(r => r.Outcome == RollOutcome.RollAgain), 8));
        _match.Tick();

        // A request for a roll raises no event: the log says when each seat asked. Blue's "No move" holds the turn for
        // the hand-over pause; Green then rolls in its first frame.
        var passed = _match.TimeOf(e => e == MatchEvent.TurnPassed(Colour.Green, Colour.Blue, 1))!.Value;
        var pause = _match.Flow.Timings.HandOverSeconds;
        Assert.InRange(_match.TimeOf("Request roll  dice", 2)!.Value - passed, pause, pause + 2 * MatchFixture.Frame + 1e-6);
        var six = _match.TimeOf(e => e == MatchEvent.Rolled(Colour.Green, 1, 6, RollOutcome.RollAgain))!.Value;
        Assert.InRange(_match.TimeOf("Request roll  dice", 3)!.Value - six, 1e-6, MatchFixture.Frame + 1e-6);
    }

    [Theory]
    [InlineData(3, 0.0, 0.0)]
    [InlineData(2, 0.0, 1.0)]
    [InlineData(0, 2.0, 3.0)]
    public void ComputerSeatChoosesOnlyWhenItsThinkCounterReadsThree(int counterAtSelection, double minWait, double maxWait)
    {
        // One goti out and one value: a human seat would move at once, a computer seat still waits for its counter.
        _match.Put("Green", 0, 30);
        _match.Press(Key.Space);
        Assert.True(_match.RunUntil(() => _match.Rolls.Contains(MatchEvent.Rolled(Colour.Green, 1, 3, RollOutcome.Select)), 8));
        _match.Flow.aiThinkTime = counterAtSelection;
        var opened = _match.Now;

        var readings = new List<int>();
        Assert.True(_match.RunUntil(() =>
        {
            if (_match.Moves.Count == 1) return true;
            readings.Add(_match.Flow.aiThinkTime);
            return false;
        }, 4));

        Assert.Equal(3, readings[^1]);
        Assert.DoesNotContain(3, readings.SkipLast(1));
        Assert.InRange(_match.Now - opened, minWait + MatchFixture.Frame - 1e-6, maxWait + 2 * MatchFixture.Frame);
        Assert.Equal([MatchEvent.Moved(Colour.Green, 1, 0, 3, 30, 33)], _match.Moves);
        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 2));
        Assert.Equal(33, _match.Goti("Green", 0).currentPosition);
    }
}
