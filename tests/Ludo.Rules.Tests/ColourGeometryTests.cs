/*
 * Pins the path of each colour over the spot numbers: base is -1, the shared ring runs from 0 to
 * 51, and every colour then has six coloured spots of its own, the last being its win spot. Next
 * gives one step and Advance several. The tests check the fixed spots of each colour, single steps
 * with their turnings, a whole walk from start to win, and the seats chosen for a number of
 * players.
 */
namespace Ludo.Rules.Tests;

public class ColourGeometryTests
{
    [Theory]
    [InlineData(Colour.Blue, 0, 50, 52, 57)]
    [InlineData(Colour.Yellow, 13, 11, 58, 63)]
    [InlineData(Colour.Green, 26, 24, 64, 69)]
    [InlineData(Colour.Red, 39, 37, 70, 75)]
    public void Each_colour_has_its_start_end_coloured_and_win_spots(Colour colour, int start, int end, int firstColoured, int win)
    {
        Assert.Equal(new ColourGeometry(colour, start, end, firstColoured, win), ColourGeometry.Of(colour));
    }

    /// <summary>
    /// Three steps are not simply plus one: base leads to the colour's start spot, 51 leads to 0,
    /// and the colour's end spot leads to its first coloured spot. Blue turns off at 50, yet
    /// Next(51) still gives 0 for it.
    /// </summary>
    [Theory]
    [InlineData(Colour.Yellow, 51, 0)]
    [InlineData(Colour.Yellow, 11, 58)]
    [InlineData(Colour.Blue, 50, 52)]
    [InlineData(Colour.Blue, 51, 0)]
    [InlineData(Colour.Red, 37, 70)]
    [InlineData(Colour.Red, 51, 0)]
    [InlineData(Colour.Green, 24, 64)]
    [InlineData(Colour.Green, 66, 67)]
    [InlineData(Colour.Blue, 56, 57)]
    [InlineData(Colour.Blue, -1, 0)]
    [InlineData(Colour.Yellow, -1, 13)]
    [InlineData(Colour.Green, -1, 26)]
    [InlineData(Colour.Red, -1, 39)]
    public void One_step_of_the_walk(Colour colour, int from, int to)
    {
        Assert.Equal(to, ColourGeometry.Of(colour).Next(from));
    }

    /// <summary>
    /// The cases are a colour's own win spot, coloured spots that belong to another colour (58 is
    /// Yellow's, 52 is Blue's) and numbers off the board.
    /// </summary>
    [Theory]
    [InlineData(Colour.Blue, 57)]
    [InlineData(Colour.Red, 75)]
    [InlineData(Colour.Blue, 58)]
    [InlineData(Colour.Yellow, 52)]
    [InlineData(Colour.Green, 76)]
    [InlineData(Colour.Green, -2)]
    public void No_step_starts_on_the_win_spot_or_off_the_colours_path(Colour colour, int from)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ColourGeometry.Of(colour).Next(from));
    }

    [Theory]
    [InlineData(Colour.Blue)]
    [InlineData(Colour.Yellow)]
    [InlineData(Colour.Green)]
    [InlineData(Colour.Red)]
    public void The_win_spot_is_56_steps_from_the_start_spot_and_the_path_covers_51_shared_spots(Colour colour)
    {
        var geometry = ColourGeometry.Of(colour);
        var path = new List<int>();
        var spot = geometry.StartSpot;
        // The 56 steps are 50 on shared spots and 6 on coloured ones. The start spot is not added
        // to the path, which is why the shared count below is 50 while the path covers 51.
        for (var i = 0; i < 56; i++)
        {
            spot = geometry.Next(spot);
            path.Add(spot);
        }

        Assert.Equal(geometry.WinSpot, path[^1]);
        Assert.Equal(50, path.Count(Spots.IsShared));
        Assert.Equal(Enumerable.Range(geometry.FirstColouredSpot, 6), path.Skip(50));
        // Index 49 is the fiftieth step, the last shared spot before the turn onto the coloured
        // ones.
        Assert.Equal(geometry.EndSpot, path[49]);
    }

    /// <summary>
    /// Blue from 48 goes 49, 50, 52, 53, 54 and never touches 51. Yellow from 50 goes 51, 0, 1, 2,
    /// and Green from 20 turns off after 24 to 64 and 65.
    /// </summary>
    [Theory]
    [InlineData(Colour.Blue, 48, 5, 54)]
    [InlineData(Colour.Yellow, 50, 4, 2)]
    [InlineData(Colour.Red, 49, 5, 2)]
    [InlineData(Colour.Green, 20, 6, 65)]
    public void Advance_follows_the_walk_across_51_to_0_and_onto_coloured_spots(Colour colour, int from, int steps, int to)
    {
        Assert.Equal(to, ColourGeometry.Of(colour).Advance(from, steps));
    }

    /// <summary>
    /// A count other than 2, 3 or 4, here 5 and 1, falls back to the two-seat pair. Blue and Green
    /// start at 0 and 26, half the ring apart.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "Blue", "Green" })]
    [InlineData(3, new[] { "Blue", "Green", "Yellow" })]
    [InlineData(4, new[] { "Blue", "Green", "Yellow", "Red" })]
    [InlineData(5, new[] { "Blue", "Green" })]
    [InlineData(1, new[] { "Blue", "Green" })]
    public void Seats_for_a_seat_count_follow_the_turn_order(int seatCount, string[] seats)
    {
        Assert.Equal(seats, ColourKey.SeatsFor(seatCount).Select(c => c.Key()));
    }
}
