/*
 * Checks what a landing reports when goties share a spot, and when a seat has won. Put returns the
 * result of the move that reaches the spot, and its Landing carries the climb factor, the win-spot
 * flag and the seat's win. The climb factor counts the goties on the spot including the mover, and
 * is null for a goti that stands alone. Winning depends on the win spot and not on the height of
 * the stack.
 */
namespace Ludo.Rules.Tests;

public class StackingAndWinTests
{
    [Fact]
    public void Joining_a_goti_of_the_own_colour_stacks_on_top()
    {
        var board = new BoardModel();
        board.Put(Colour.Red, 0, 45);

        var move = board.Put(Colour.Red, 1, 45);

        Assert.Equal(["Red", "Red"], board.SpotState[45]);
        Assert.Equal(2, move.Landing.ClimbFactor);
        Assert.Null(move.Captured);
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void On_a_safe_spot_the_mover_climbs_by_the_number_of_goties_there(int goties, int? climbFactor)
    {
        var board = new BoardModel();
        var colours = new[] { Colour.Green, Colour.Yellow, Colour.Blue };
        MoveResult? last = null;
        for (var i = 0; i < goties; i++)
        {
            // Each goti is of another colour, which works because spot 34 is safe: nobody is
            // captured and the spot never closes.
            last = board.Put(colours[i], 0, 34);
        }

        Assert.Equal(["SafeZone", .. colours[..goties].Select(c => c.Key())], board.SpotState[34]);
        // The marker is not counted: with two goties the list has three entries, yet the factor is
        // 2.
        Assert.Equal(climbFactor, last!.Value.Landing.ClimbFactor);
    }

    [Theory]
    [InlineData(Colour.Blue)]
    [InlineData(Colour.Yellow)]
    [InlineData(Colour.Green)]
    [InlineData(Colour.Red)]
    public void The_fourth_goti_on_the_win_spot_wins_and_each_arrival_climbs_on_the_ones_before(Colour colour)
    {
        var board = new BoardModel();
        var win = ColourGeometry.Of(colour).WinSpot;

        // ToList makes the four moves once and in index order. Without it each check below would
        // run the lazy query, and with it the moves, again.
        var landings = Enumerable.Range(0, 4).Select(index => board.Put(colour, index, win).Landing).ToList();

        Assert.Equal([null, 2, 3, 4], landings.Select(l => l.ClimbFactor));
        Assert.Equal([false, false, false, true], landings.Select(l => l.SeatWon));
        Assert.All(landings, l => Assert.True(l.ReachedWinSpot));
        Assert.Equal([colour.Key(), colour.Key(), colour.Key(), colour.Key()], board.SpotState[win]);
        Assert.All(board.GotiesOf(colour).ToArray(), g => Assert.True(g.IsOnWinSpot));
        // The win spot must be hit exactly, so from there every face goes too far and the colour
        // has no move left.
        Assert.False(board.HasAnyMovableGoti(colour, [1, 2, 3, 4, 5, 6]));
    }

    [Fact]
    public void Stacking_below_the_win_spot_does_not_win()
    {
        var board = new BoardModel();
        for (var index = 0; index < 3; index++)
        {
            board.Put(Colour.Green, index, 68);
        }

        var move = board.Put(Colour.Green, 3, 68);

        // The factor is 4, as for a winning stack, so only the spot can explain why no win is
        // reported.
        Assert.Equal(4, move.Landing.ClimbFactor);
        Assert.False(move.SeatWon);
        Assert.False(move.Landing.ReachedWinSpot);
    }
}
