using Ludo.Engine.Ui;
using Ludo.Game.Tests.Board;

namespace Ludo.Game.Tests.Turns;

/// <summary>The human seat's automatic move is for one value and one movable goti only: with two values it taps, even
/// when a single goti can move.</summary>
public class TwoValueTapTests
{
    private const int BlueWinSpot = 57;

    // The human Blue: three goties already on their win spot, so only Blue_3 can ever move.
    private readonly MatchFixture _match = new(4, human: "Blue", configure: f => f.forcedice = true);

    private Ludo.Game.Board.Goti Mover => _match.Goti("Blue", 3);

    private void OnlyBlueThreeCanMoveFrom(int spot)
    {
        for (var i = 0; i < 3; i++) _match.Put("Blue", i, BlueWinSpot);
        _match.Put("Blue", 3, spot);
    }

    private List<Button> ShownSteps() => [.. Mover.multiStepsButtons.Where(b => b.Owner.ActiveInHierarchy)];

    [Theory]
    // From 10 the goti can use the 6 and the 3: the tap opens its step buttons; once the 3 is used, the 6 is one
    // value for one movable goti, and that move needs no tap.
    [InlineData(10, new[] { "6", "3" }, 19)]
    // From 53 the 6 would pass the win spot: the goti has only the 3, so the tap moves it at once, and the 6 is lost.
    [InlineData(53, new string[0], 56)]
    public void WithTwoValuesTheOnlyMovableGotiWaitsForATap(int spot, string[] stepButtons, int end)
    {
        OnlyBlueThreeCanMoveFrom(spot);
        _match.RollForced(6, 3);
        Assert.Equal([6, 3], _match.Flow.multiDice);
        Assert.Equal([Mover], _match.Board.getMovableGoties("Blue"));

        var somethingHappened = _match.RunUntil(
            () => _match.Board.gotiIsMoving || Mover.currentPosition != spot || _match.Flow.currentPlayerColor != "Blue", 5);
        Assert.False(somethingHappened, "the goti moved, or the turn passed, without a tap");
        Assert.True(_match.Flow.gotiMode);
        Assert.Empty(ShownSteps());

        _match.TapAt(Mover.character.Transform.Position);
        Assert.Equal(stepButtons, ShownSteps().Select(b => b.Caption!.Text));
        ShownSteps().FirstOrDefault(b => b.Caption!.Text == "3")?.Click();

        Assert.True(_match.Board.gotiIsMoving, "neither the tap nor its step button moved the goti");
        Assert.True(_match.RunUntil(() => _match.Flow.currentPlayerColor == "Green", 6));
        Assert.False(_match.Board.gotiIsMoving);
        Assert.Equal(end, Mover.currentPosition);
    }

    [Fact]
    public void WithOneValueTheOnlyMovableGotiMovesByItself()
    {
        OnlyBlueThreeCanMoveFrom(10);
        _match.RollForced(3);

        Assert.True(_match.RunUntil(() => _match.Board.gotiIsMoving, 1), "the goti did not move by itself");
        Assert.Empty(ShownSteps());
        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 3));
        Assert.Equal(13, Mover.currentPosition);
        Assert.True(_match.RunUntil(() => _match.Flow.currentPlayerColor == "Green", 0.1));
    }
}
