using Ludo.Engine.Input;
using Ludo.Engine.Logging;
using Ludo.Game.Tests.Board;
using Ludo.Rules;

namespace Ludo.Game.Tests.Turns;

/// <summary>The clock passes the turn while the human Blue's roll or walk is still under way; what lands late must
/// leave the computer Green's new turn alone.</summary>
public class LateValueTests
{
    private readonly MatchFixture _match = new(2, human: "Blue", configure: f => f.forcedice = true);

    private void RunUntilClockReads(float seconds) => Assert.True(_match.RunUntil(() => _match.Flow.timer >= seconds, 31));

    private void Roll(int value)
    {
        _match.Flow.overrideDice = value;
        _match.Press(Key.Space);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(5, false)]
    [InlineData(3, true)]
    public void RollLandingAfterTheClockPassedTheTurnIsIgnored(int late, bool blueGotiOut)
    {
        if (blueGotiOut) _match.Put("Blue", 0, 5);
        RunUntilClockReads(29.2f);
        Roll(late);
        _match.Flow.overrideDice = 4;

        Assert.True(_match.RunUntil(() => _match.Flow.currentPlayerColor == "Green", 1));
        Assert.True(_match.Board.Board.GotiesOf(Ludo.Rules.Colour.Blue).ToArray().All(g => g.CurrentPosition == (blueGotiOut && g.Index == 0 ? 5 : -1)));
        var greenSaw = new List<string>();
        Assert.True(_match.RunUntil(() =>
        {
            greenSaw.Add($"{string.Join(",", _match.Flow.multiDice)} {_match.Flow.diceMode} {_match.Flow.gotiMode} {_match.Flow.currentPlayerColor}");
            return _match.Rolls.Count == 1;
        }, 6));

        // The late roll lands on the die and is logged, but the match never takes it: it raises no event.
        Assert.Contains(_match.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains($"Roll of {late}", StringComparison.Ordinal));
        Assert.Equal(1, _match.Count($"Dice number is {late}"));
        // Green asked for its roll in its first frame and waits for the die; nothing else may change until it lands.
        Assert.All(greenSaw.Skip(1).SkipLast(1), s => Assert.Equal("0 False False Green", s));
        Assert.Equal([MatchEvent.Rolled(Colour.Green, 1, 4, RollOutcome.NoMove)], _match.Rolls);
        Assert.True(_match.RunUntil(() => _match.TurnsPassed.Count == 2, 1));
        Assert.Equal(
            [MatchEvent.TimedOut(Colour.Blue, 0), MatchEvent.TurnPassed(Colour.Green, Colour.Blue, 1), MatchEvent.Rolled(Colour.Green, 1, 4, RollOutcome.NoMove), MatchEvent.TurnPassed(Colour.Blue, Colour.Green, 2)],
            _match.Events.Select(r => r.Event));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void WalkEndingAfterTheClockPassedTheTurnLeavesGreensValuesAndFlags(int greenValue)
    {
        // Blue_0 walks 5 -> 10 and captures Green_3 there, long enough for Green's first roll to land first.
        // Green_2 can use a 5, so a 5 of Green's opens its selection; a 6 lets Green roll again.
        _match.Put("Blue", 0, 5);
        _match.Put("Blue", 1, 20);
        _match.Put("Green", 2, 30);
        _match.Put("Green", 3, 10);
        Roll(5);
        Assert.True(_match.RunUntil(() => _match.Flow.gotiMode, 5));
        _match.Flow.overrideDice = greenValue;
        RunUntilClockReads(29.7f);
        _match.Press(Key.Digit1);
        Assert.True(_match.Board.gotiIsMoving);

        // A request for a roll raises no event; the log says when Green asked.
        Assert.True(_match.RunUntil(() => _match.Count("Request roll  dice") == 2, 1));
        Assert.Equal("Green", _match.Flow.currentPlayerColor);
        // Green's seat stops acting by itself once its first roll is asked for, so its state shows only that roll.
        _match.Flow.ai = false;
        // Green's roll lands on the die while Blue's walk is on screen; the match takes it only once the walk has
        // ended, so only the log tells when the die landed.
        Assert.True(_match.RunUntil(() => _match.Count($"Dice number is {greenValue}") == (greenValue == 5 ? 2 : 1), 4));
        Assert.True(_match.Board.gotiIsMoving, "the walk ended before Green's roll landed; the case tests nothing");
        Assert.DoesNotContain(_match.Rolls, r => r.Seat == Colour.Green);

        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 3));
        _match.Run(0.2);
        Assert.Equal(10, _match.Goti("Blue", 0).currentPosition);
        Assert.Equal(-1, _match.Goti("Green", 3).currentPosition);
        Assert.Equal("Green", _match.Flow.currentPlayerColor);
        Assert.Equal([greenValue], _match.Flow.multiDice);
        Assert.Equal(greenValue == 6, _match.Flow.diceMode);
        Assert.Equal(greenValue == 5, _match.Flow.gotiMode);
        Assert.Equal(
            [
                MatchEvent.Rolled(Colour.Blue, 0, 5, RollOutcome.Select),
                MatchEvent.Moved(Colour.Blue, 0, 0, 5, 5, 10),
                MatchEvent.Captured(Colour.Blue, 0, 0, Colour.Green, 3, 10),
                MatchEvent.TimedOut(Colour.Blue, 0),
                MatchEvent.TurnPassed(Colour.Green, Colour.Blue, 1),
                MatchEvent.Rolled(Colour.Green, 1, greenValue, greenValue == 5 ? RollOutcome.Select : RollOutcome.RollAgain),
            ],
            _match.Events.Select(r => r.Event).Where(e => e.Kind != MatchEventKind.Stepped));
        Assert.DoesNotContain(_match.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void AutomaticMoveEndingAfterTheClockPassedTheTurnDoesNotPassGreensTurn()
    {
        // Blue_0 is Blue's only goti out: a 5 moves it by itself, 5 -> 10, capturing Green_3 on the way in.
        _match.Put("Blue", 0, 5);
        _match.Put("Green", 3, 10);
        RunUntilClockReads(27.6f);
        Roll(5);
        _match.Flow.overrideDice = 6;
        Assert.True(_match.RunUntil(() => _match.Board.gotiIsMoving, 3));
        Assert.Equal("Blue", _match.Flow.currentPlayerColor);

        Assert.True(_match.RunUntil(() => _match.Flow.currentPlayerColor == "Green", 1));
        Assert.True(_match.Board.gotiIsMoving, "the walk ended before the clock passed the turn; the case tests nothing");
        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 4));
        _match.Run(0.2);

        Assert.Equal(10, _match.Goti("Blue", 0).currentPosition);
        Assert.Equal("Green", _match.Flow.currentPlayerColor);
        Assert.Equal([MatchEvent.TurnPassed(Colour.Green, Colour.Blue, 1)], _match.TurnsPassed);
        Assert.Equal([MatchEvent.Moved(Colour.Blue, 0, 0, 5, 5, 10)], _match.Moves);
        Assert.Equal(MatchEvent.TimedOut(Colour.Blue, 0), Assert.Single(_match.Of(MatchEventKind.TimedOut)));
    }

    [Fact]
    public void StepButtonsLeftOpenWhenTheClockPassesTheTurnMoveNothing()
    {
        _match.Put("Blue", 0, 5);
        _match.Put("Blue", 1, 20);
        Roll(6);
        Assert.True(_match.RunUntil(() => _match.Rolls.Count == 1, 5));
        Assert.Equal(RollOutcome.RollAgain, _match.Rolls[0].Outcome);
        Roll(2);
        Assert.True(_match.RunUntil(() => _match.Flow.gotiMode, 5));
        _match.Press(Key.Digit1);
        var shown = _match.Goti("Blue", 0).multiStepsButtons.Where(b => b.Owner.ActiveInHierarchy).ToList();
        Assert.Equal(2, shown.Count);

        Assert.True(_match.RunUntil(() => _match.Flow.currentPlayerColor == "Green", 31));
        Assert.All(shown, b => Assert.False(b.Owner.ActiveInHierarchy));
        foreach (var b in shown) b.Click();
        _match.Run(2);

        Assert.Equal(5, _match.Goti("Blue", 0).currentPosition);
        // Hidden buttons do not even reach the controller, which logs every click it is handed.
        Assert.Equal(0, _match.Count("Button Clicked"));
        Assert.Empty(_match.Moves);
    }
}
