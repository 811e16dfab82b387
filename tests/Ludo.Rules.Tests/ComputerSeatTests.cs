/*
 * Checks which move the computer seat picks when its random draws are scripted. The lambda passed
 * to Choose stands in for the random source and records each range it is asked for, so the tests
 * pin both the chosen move and the number and order of the draws.
 */
namespace Ludo.Rules.Tests;

public class ComputerSeatTests
{
    [Theory]
    [InlineData(0, 0, 0, 5)]
    [InlineData(0, 1, 0, 3)]
    [InlineData(1, 0, 3, 5)]
    [InlineData(1, 1, 3, 3)]
    public void Draws_a_movable_goti_in_index_order_then_one_of_its_values(int gotiDraw, int valueDraw, int index, int steps)
    {
        var board = new BoardModel();
        board.Put(Colour.Yellow, 0, 20);
        board.Put(Colour.Yellow, 3, 30);
        var draws = new Queue<int>([gotiDraw, valueDraw]);
        var ranges = new List<(int, int)>();

        var choice = ComputerSeat.Choose(board, Colour.Yellow, [5, 3], (min, max) =>
        {
            ranges.Add((min, max));
            return draws.Dequeue();
        });

        // In base without a six, goties 1 and 2 cannot move, so draw 0 means goti 0 and draw 1
        // means goti 3.
        Assert.Equal(new MoveChoice(board.Goti(Colour.Yellow, index), steps), choice);
        Assert.Equal([(0, 2), (0, 2)], ranges);
    }

    [Fact]
    public void Duplicate_values_count_separately()
    {
        var board = new BoardModel();
        var ranges = new List<(int, int)>();

        var choice = ComputerSeat.Choose(board, Colour.Red, [6, 6, 2], (min, max) =>
        {
            ranges.Add((min, max));
            return max - 1;
        });

        // Only the two sixes can leave base, so the second range is (0, 2), not (0, 3).
        Assert.Equal([(0, 4), (0, 2)], ranges);
        Assert.Equal(new MoveChoice(board.Goti(Colour.Red, 3), 6), choice);
    }

    [Fact]
    public void No_movable_goti_is_an_error()
    {
        var board = new BoardModel();

        Assert.Throws<InvalidOperationException>(() => ComputerSeat.Choose(board, Colour.Green, [3], (_, _) => 0));
    }
}
