/*
 * Plays the human Blue's turn in a four-seat match and checks when a rolled value needs a choice
 * of goti, a choice of step or no choice at all. A test places goties, forces the dice through
 * Roll, then presses keys, taps or clicks, and reads the events, positions and values left. Goties
 * have to be placed before the roll, because the roll decides what can move. Move events are
 * raised as a walk starts, so they can be checked at once, while positions are read after the
 * walk.
 */
using Ludo.Engine.Input;
using Ludo.Engine.Ui;
using Ludo.Game.Tests.Board;
using Ludo.Rules;

namespace Ludo.Game.Tests.Turns;

public class HumanSelectionTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no board or dice state
    /// carries over.
    /// </summary>
    private readonly MatchFixture _match = new(4, human: "Blue", configure: f => (f.forcedice, f.overrideDice) = (true, 3));

    /// <summary>
    /// Returns once the match has applied the last value. A further value can follow only a six,
    /// which is why the two-value tests roll the 6 first.
    /// </summary>
    private void Roll(params int[] values) => _match.RollForced(values);

    /// <summary>
    /// A goti keeps its hidden buttons in the same collection, so only those active on screen count
    /// as shown.
    /// </summary>
    private List<Button> ShownSteps(string colour, int index) =>
        [.. _match.Goti(colour, index).multiStepsButtons.Where(b => b.Owner.ActiveInHierarchy)];

    [Fact]
    public void OneValueAndOneMovableGotiMovesWithoutATapThenPasses()
    {
        // The other three Blue goties are at home and cannot use a 3, which leaves one possible
        // move: 5 + 3 = 8.
        _match.Put("Blue", 0, 5);
        Roll(3);

        Assert.True(_match.RunUntil(() => _match.Board.gotiIsMoving, 1));
        // The selection stays open during a walk nobody chose, whereas a move picked by tap or key
        // closes it at once.
        Assert.True(_match.Flow.gotiMode);
        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 3));
        Assert.Equal(8, _match.Goti("Blue", 0).currentPosition);
        // A tenth of a second is three frames, so the turn has to pass without a hand-over pause.
        Assert.True(_match.RunUntil(() => _match.Flow.currentPlayerColor == "Green", 0.1));
        Assert.Equal([MatchEvent.Moved(Colour.Blue, 0, 0, 3, 5, 8)], _match.Moves);
        // The move nobody chose logs no "Dice N Used": that line stands for a value picked by a tap or a computer seat.
        Assert.Equal(0, _match.Count("Dice 3 Used"));
        Assert.Equal([MatchEvent.TurnPassed(Colour.Green, Colour.Blue, 1)], _match.TurnsPassed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwoMovableGotiesWaitForATapOnOneOfThem(bool byPointer)
    {
        // Both goties can use the 3 (5 to 8, 10 to 13), so the match must wait, here for four
        // seconds without input.
        _match.Put("Blue", 0, 5);
        _match.Put("Blue", 1, 10);
        Roll(3);
        _match.Run(4);
        Assert.False(_match.Board.gotiIsMoving);

        // A goti at home cannot use a 3, and another seat's goti is never the human's to move.
        _match.Press(Key.Digit3);
        _match.TapAt(_match.Goti("Green", 0).character.Transform.Position);
        _match.Run(0.5);
        Assert.True(_match.Flow.gotiMode);
        Assert.Empty(_match.Moves);

        if (byPointer) _match.TapAt(_match.Goti("Blue", 1).character.Transform.Position);
        else _match.Press(Key.Digit2);

        Assert.Equal([MatchEvent.Moved(Colour.Blue, 0, 1, 3, 10, 13)], _match.Moves);
        Assert.False(_match.Flow.gotiMode);
        Assert.True(_match.RunUntil(() => _match.Flow.currentPlayerColor == "Green", 3));
        Assert.Equal(13, _match.Goti("Blue", 1).currentPosition);
        Assert.Equal(5, _match.Goti("Blue", 0).currentPosition);
        // With no value left the list holds a single 0 and is not empty.
        Assert.Equal([0], _match.Flow.multiDice);
    }

    [Fact]
    public void GotiWithTwoValuesShowsStepButtonsAndMovesByTheOneClicked()
    {
        _match.Put("Blue", 0, 5);
        _match.Put("Blue", 1, 10);
        // The six lets Blue roll again, and both values are kept in the order rolled. Either goti
        // could use either value.
        Roll(6, 2);
        Assert.Equal([6, 2], _match.Flow.multiDice);

        _match.Press(Key.Digit1);
        Assert.Equal(["6", "2"], ShownSteps("Blue", 0).Select(b => b.Caption!.Text));
        _match.Press(Key.Digit2);
        // Picking Blue_1 hides the buttons of Blue_0. With two usable values the pick only opens
        // buttons and moves nothing.
        Assert.Empty(ShownSteps("Blue", 0));
        var steps = ShownSteps("Blue", 1);
        Assert.Equal(["6", "2"], steps.Select(b => b.Caption!.Text));
        Assert.True(_match.Flow.gotiMode);
        Assert.False(_match.Board.gotiIsMoving);

        steps[0].Click();
        Assert.Equal(1, _match.Count("Button Clicked"));
        Assert.Equal([MatchEvent.Moved(Colour.Blue, 0, 1, 6, 10, 16)], _match.Moves);
        Assert.Empty(ShownSteps("Blue", 1));
        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 3));
        // One more frame lets the flow respond to the end of the walk before the values left are
        // read.
        _match.Tick();
        Assert.Equal(16, _match.Goti("Blue", 1).currentPosition);
        Assert.Equal([2], _match.Flow.multiDice);
        Assert.True(_match.Flow.gotiMode);

        // With one value left the key moves the goti straight away, 5 + 2 = 7. The pick was still
        // needed, as Blue_1 could have gone from 16 to 18.
        _match.Press(Key.Digit1);
        Assert.Equal(MatchEvent.Moved(Colour.Blue, 0, 0, 2, 5, 7), _match.Moves[^1]);
        Assert.Equal(2, _match.Moves.Count);
        Assert.True(_match.RunUntil(() => _match.Flow.currentPlayerColor == "Green", 3));
        Assert.Equal(7, _match.Goti("Blue", 0).currentPosition);
    }

    [Fact]
    public void ShiftWithADigitPicksThatStepValueWithoutAMouse()
    {
        _match.Put("Blue", 0, 5);
        _match.Put("Blue", 1, 10);
        Roll(6, 2);
        _match.Press(Key.Digit2);
        Assert.Equal(["6", "2"], ShownSteps("Blue", 1).Select(b => b.Caption!.Text));

        // Shift has to be down during the single frame that Press runs. Digit2 alone picked
        // Blue_1; with Shift it works the 2 button of that open goti, 10 + 2 = 12.
        _match.World.Input.SetKey(Key.LeftShift, true);
        _match.Press(Key.Digit2);
        _match.World.Input.SetKey(Key.LeftShift, false);

        Assert.Equal(1, _match.Count("Button Clicked"));
        Assert.Equal([MatchEvent.Moved(Colour.Blue, 0, 1, 2, 10, 12)], _match.Moves);
        Assert.Empty(ShownSteps("Blue", 0));
        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 3));
        _match.Tick();
        Assert.Equal(12, _match.Goti("Blue", 1).currentPosition);
        Assert.Equal(5, _match.Goti("Blue", 0).currentPosition);
        Assert.Equal([6], _match.Flow.multiDice);
    }

    [Fact]
    public void TurnPassesAtOnceWhenTheSecondValueCannotBeUsedAfterTheFirst()
    {
        // Two Yellow goties close spot 2, the only place a Blue goti fresh from base could reach with a 2.
        _match.Put("Yellow", 0, 2);
        _match.Put("Yellow", 1, 2);
        Roll(6, 2);
        Assert.Equal([6, 2], _match.Flow.multiDice);

        // A goti at home (-1) can use only the 6, which brings it to spot 0, so no step buttons
        // are needed. The 2 would then lead to the closed spot 2, and the goties still at home
        // cannot use it either.
        _match.Press(Key.Digit1);
        Assert.Equal([MatchEvent.Moved(Colour.Blue, 0, 0, 6, -1, 0)], _match.Moves);
        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 2));
        var walkEnded = _match.Now;

        Assert.True(_match.RunUntil(() => _match.Flow.currentPlayerColor == "Green", 0.1));
        Assert.InRange(_match.Now - walkEnded, 0, 2 * MatchFixture.Frame);
        Assert.Equal(0, _match.Goti("Blue", 0).currentPosition);
        Assert.Single(_match.Moves);
        Assert.Equal([MatchEvent.TurnPassed(Colour.Green, Colour.Blue, 1)], _match.TurnsPassed);
    }
}
