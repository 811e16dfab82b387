using Ludo.Engine.Input;
using Ludo.Engine.Logging;
using Ludo.Game.Tests.Board;

namespace Ludo.Game.Tests.Turns;

/// <summary>The clock passes the turn while the human Blue's roll or walk is still under way; what lands late must
/// leave the computer Green's new turn alone.</summary>
public class LateValueTests
{
    private const string TurnLine = "It is the ";

    private readonly MatchFixture _match = new(2, human: "Blue", configure: f => f.forcedice = true);

    private List<string> TurnLines => [.. _match.Log.Texts.Where(t => t.StartsWith(TurnLine, StringComparison.Ordinal))];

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
            return _match.Count("Dice number is 4") == 1;
        }, 6));

        Assert.Contains(_match.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains($"Roll of {late}", StringComparison.Ordinal));
        Assert.Equal(1, _match.Count($"Dice number is {late}"));
        // Green asked for its roll in its first frame and waits for the die; nothing else may change until it lands.
        Assert.All(greenSaw.Skip(1).SkipLast(1), s => Assert.Equal("0 False False Green", s));
        Assert.DoesNotContain(_match.Log.Texts, t => t is "Great! roll again." or "Blue Player has movable goties");
        Assert.True(_match.RunUntil(() => TurnLines.Count == 2, 1));
        Assert.Equal(["It is the Green's player turn", "It is the Blue's player turn"], TurnLines);
        Assert.Equal(1, _match.Count("sorry, no goties can move"));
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

        Assert.True(_match.RunUntil(() => _match.Count("Request roll  dice") == 2, 1));
        Assert.Equal("Green", _match.Flow.currentPlayerColor);
        // Green's seat stops acting by itself once its first roll is asked for, so its state shows only that roll.
        _match.Flow.ai = false;
        Assert.True(_match.RunUntil(() => _match.Count($"Dice number is {greenValue}") == (greenValue == 5 ? 2 : 1), 4));
        Assert.True(_match.Board.gotiIsMoving, "the walk ended before Green's roll landed; the case tests nothing");

        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 3));
        _match.Run(0.2);
        Assert.Equal(10, _match.Goti("Blue", 0).currentPosition);
        Assert.Equal(-1, _match.Goti("Green", 3).currentPosition);
        Assert.Equal("Green", _match.Flow.currentPlayerColor);
        Assert.Equal([greenValue], _match.Flow.multiDice);
        Assert.Equal(greenValue == 6, _match.Flow.diceMode);
        Assert.Equal(greenValue == 5, _match.Flow.gotiMode);
        Assert.Equal(["It is the Green's player turn"], TurnLines);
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
        Assert.Equal(["It is the Green's player turn"], TurnLines);
    }

    [Fact]
    public void StepButtonsLeftOpenWhenTheClockPassesTheTurnMoveNothing()
    {
        _match.Put("Blue", 0, 5);
        _match.Put("Blue", 1, 20);
        Roll(6);
        Assert.True(_match.RunUntil(() => _match.Count("Great! roll again.") == 1, 5));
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
        Assert.Equal(0, _match.Count("Button Clicked"));
    }
}
