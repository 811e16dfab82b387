/*
 * Checks which rolled values a goti may use on a given board. BoardModel answers at three levels:
 * CanMove for one goti and one value, AvailableSteps for one goti and a list of values, and
 * HasAnyMovableGoti for a whole colour. Each test sets up a position with Put and then only asks,
 * so no move is made after the setup.
 */
namespace Ludo.Rules.Tests;

public class MoveOptionsTests
{
    [Theory]
    [InlineData(new[] { 6, 3 }, new[] { 6 })]
    [InlineData(new[] { 6, 6, 3 }, new[] { 6, 6 })]
    [InlineData(new[] { 3 }, new int[0])]
    [InlineData(new[] { 1, 2, 4, 5 }, new int[0])]
    public void A_goti_in_base_may_use_only_sixes(int[] values, int[] expected)
    {
        var board = new BoardModel();

        // The filter keeps order and duplicates: 6, 6, 3 gives both sixes to each of the four
        // goties.
        Assert.All(Enumerable.Range(0, 4), index => Assert.Equal(expected, board.AvailableSteps(Colour.Green, index, values)));
        Assert.Equal(expected.Length > 0, board.HasAnyMovableGoti(Colour.Green, values));
    }

    [Theory]
    [InlineData(20, new[] { 6, 6, 3 }, new[] { 6, 6, 3 })]
    [InlineData(48, new[] { 5 }, new[] { 5 })]
    [InlineData(55, new[] { 6, 3, 2 }, new[] { 2 })]
    [InlineData(55, new[] { 1, 1 }, new[] { 1, 1 })]
    [InlineData(57, new[] { 6, 3, 1 }, new int[0])]
    public void A_blue_goti_may_use_the_values_that_do_not_pass_its_win_spot(int spot, int[] values, int[] expected)
    {
        var board = new BoardModel();
        board.Put(Colour.Blue, 0, spot);

        // Blue's win spot is 57 and must be hit exactly: from 55 the 2 fits, while 3 and 6 would
        // pass it. On 57 itself no value is left.
        Assert.Equal(expected, board.AvailableSteps(Colour.Blue, 0, values));
    }

    [Theory]
    [InlineData(45, 2, 4, false)]
    [InlineData(45, 1, 4, true)]
    [InlineData(47, 2, 6, true)]
    public void A_landing_spot_is_closed_only_by_two_goties_of_another_colour_outside_the_safe_spots(
        int redSpot, int redCount, int greenValue, bool open)
    {
        var board = new BoardModel();
        for (var i = 0; i < redCount; i++)
        {
            board.Put(Colour.Red, i, redSpot);
        }

        board.Put(Colour.Green, 0, 41);

        // Green lands on 41 + 4 = 45, which two reds close and one red does not. On 47, a safe
        // spot, even two reds leave it open.
        Assert.Equal(open, board.CanMove(Colour.Green, 0, greenValue));
        // For a 4 the answer rests on goti 0 alone, as the other three are in base and need a six.
        // For a 6 those three could move as well.
        Assert.Equal(open, board.HasAnyMovableGoti(Colour.Green, [greenValue]));
    }

    [Fact]
    public void Goties_of_the_own_colour_never_close_a_landing_spot()
    {
        var board = new BoardModel();
        board.Put(Colour.Green, 0, 30);
        board.Put(Colour.Green, 1, 30);
        board.Put(Colour.Green, 2, 26);

        Assert.Equal(["Green", "Green"], board.SpotState[30]);
        // 26 + 4 = 30, where two goties stand that would close the spot to another colour.
        Assert.True(board.CanMove(Colour.Green, 2, 4));
    }

    [Fact]
    public void Two_goties_with_the_same_landing_spot_both_get_their_value()
    {
        var board = new BoardModel();
        board.Put(Colour.Red, 0, 10);
        board.Put(Colour.Blue, 0, 6);
        board.Put(Colour.Blue, 1, 4);

        // Both sums meet on the lone red goti, 6 + 4 and 4 + 6, and neither goti's claim on spot
        // 10 takes the value from the other.
        Assert.True(board.CanMove(Colour.Blue, 0, 4));
        Assert.True(board.CanMove(Colour.Blue, 1, 6));
        Assert.Equal([6, 4], board.AvailableSteps(Colour.Blue, 0, [6, 4]));
        Assert.Equal([6, 4], board.AvailableSteps(Colour.Blue, 1, [6, 4]));
    }

    [Fact]
    public void Spots_passed_over_do_not_matter()
    {
        var board = new BoardModel();
        board.Put(Colour.Red, 0, 45);
        board.Put(Colour.Red, 1, 45);
        board.Put(Colour.Green, 0, 41);

        // A 4 ends on the closed spot 45; a 5 crosses it and ends on 46.
        Assert.False(board.CanMove(Colour.Green, 0, 4));
        Assert.True(board.CanMove(Colour.Green, 0, 5));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Values_that_are_not_die_faces_are_rejected(int value)
    {
        var board = new BoardModel();

        // The goti is in base, where an unusable face such as 3 is simply answered with false; a
        // value outside 1 to 6 must throw instead.
        Assert.Throws<ArgumentOutOfRangeException>(() => board.CanMove(Colour.Blue, 0, value));
    }
}
