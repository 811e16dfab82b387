/*
 * Pins the moves of the hard level on small boards where one choice is clearly better, and checks
 * that choosing leaves the board alone. BoardFixture builds the positions through real moves, and
 * the draw returns its minimum so that nothing depends on chance. A choice on an unrelated busy
 * board comes first, so that leftovers in reused state would show up as a wrong answer.
 */
namespace Ludo.Rules.Tests;

public class HardLevelTests
{
    // Blue starts on spot 0 (safe spots 0, 8, 13, 21, ...); Yellow starts on 13, so Yellow on 19 threatens 20 to 25.
    [Theory]
    [InlineData("takes a capture over a step to a safe spot", "Blue0@10 Blue1@30 Yellow0@14", new[] { 4 }, 0, 4)]
    [InlineData("does not step in front of an enemy", "Blue0@21 Blue1@5 Yellow0@19", new[] { 2 }, 1, 2)]
    [InlineData("leaves a spot an enemy could reach", "Blue1@22 Blue0@5 Yellow0@19", new[] { 4 }, 1, 4)]
    [InlineData("takes the win over a step short of it", "Blue0@57 Blue1@57 Blue2@57 Blue3@54", new[] { 1, 3 }, 3, 3)]
    [InlineData("a capture of a goti far along over leaving base", "Yellow0@50 Blue0@44", new[] { 6 }, 0, 6)]
    [InlineData("plans the turn: a six through danger to capture with the four", "Yellow0@50 Red0@43 Blue0@40", new[] { 6, 4 }, 0, 6)]
    public void Chooses_what_a_careful_player_would(string why, string placements, int[] values, int index, int steps)
    {
        var board = BoardFixture.Board(placements);
        ChooseOnABusyBoardFirst();

        var choice = ComputerSeat.Choose(board, Colour.Blue, values, (min, _) => min, ComputerLevel.Hard);

        // Compared through Assert.True so that a failure names the rule at stake. In the last case
        // 40 + 6 = 46 and 46 + 4 = 50, where Yellow stands.
        Assert.True(new MoveChoice(board.Goti(Colour.Blue, index), steps) == choice, $"{why}: chose {choice}");
    }

    [Fact]
    public void Weighs_each_move_on_a_copy_and_leaves_the_live_board_exactly_as_it_was()
    {
        var board = BoardFixture.Board("Blue0@10 Blue1@30 Blue2@30 Yellow0@14 Yellow1@34 Red0@33");
        var before = BoardFixture.Picture(board);

        ComputerSeat.Choose(board, Colour.Blue, [6, 4, 3], (min, _) => min, ComputerLevel.Hard);

        // The picture includes the order inside each spot list.
        Assert.Equal(before, BoardFixture.Picture(board));
    }

    // The scratch board is reused from one choice to the next: it must hold the board asked about, not the last one.
    private static void ChooseOnABusyBoardFirst()
    {
        var busy = BoardFixture.Board("Red0@20 Red1@23 Green0@22 Green1@17 Yellow1@24 Yellow2@21 Blue2@26");
        ComputerSeat.Choose(busy, Colour.Red, [6, 5, 2], (min, _) => min, ComputerLevel.Hard);
    }
}
