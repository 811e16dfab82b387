namespace Ludo.Rules.Tests;

public class ColourGeometryTests
{
    [Theory]
    [InlineData("Blue", 0, 50, 52, 57)]
    [InlineData("Yellow", 13, 11, 58, 63)]
    [InlineData("Green", 26, 24, 64, 69)]
    [InlineData("Red", 39, 37, 70, 75)]
    public void Each_colour_has_its_start_end_coloured_and_win_spots(string colour, int start, int end, int firstColoured, int win)
    {
        Assert.Equal(new ColourGeometry(colour, start, end, firstColoured, win), ColourGeometry.Of(colour));
    }

    [Theory]
    [InlineData("Yellow", 51, 0)]
    [InlineData("Yellow", 11, 58)]
    [InlineData("Blue", 50, 52)]
    [InlineData("Blue", 51, 0)]
    [InlineData("Red", 37, 70)]
    [InlineData("Red", 51, 0)]
    [InlineData("Green", 24, 64)]
    [InlineData("Green", 66, 67)]
    [InlineData("Blue", 56, 57)]
    [InlineData("Blue", -1, 0)]
    [InlineData("Yellow", -1, 13)]
    [InlineData("Green", -1, 26)]
    [InlineData("Red", -1, 39)]
    public void One_step_of_the_walk(string colour, int from, int to)
    {
        Assert.Equal(to, ColourGeometry.Of(colour).Next(from));
    }

    [Theory]
    [InlineData("Blue", 57)]
    [InlineData("Red", 75)]
    [InlineData("Blue", 58)]
    [InlineData("Yellow", 52)]
    [InlineData("Green", 76)]
    [InlineData("Green", -2)]
    public void No_step_starts_on_the_win_spot_or_off_the_colours_path(string colour, int from)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ColourGeometry.Of(colour).Next(from));
    }

    [Theory]
    [InlineData("Blue")]
    [InlineData("Yellow")]
    [InlineData("Green")]
    [InlineData("Red")]
    public void The_win_spot_is_56_steps_from_the_start_spot_and_the_path_covers_51_shared_spots(string colour)
    {
        var geometry = ColourGeometry.Of(colour);
        var path = new List<int>();
        var spot = geometry.StartSpot;
        for (var i = 0; i < 56; i++)
        {
            spot = geometry.Next(spot);
            path.Add(spot);
        }

        Assert.Equal(geometry.WinSpot, path[^1]);
        Assert.Equal(50, path.Count(Spots.IsShared));
        Assert.Equal(Enumerable.Range(geometry.FirstColouredSpot, 6), path.Skip(50));
        Assert.Equal(geometry.EndSpot, path[49]);
    }

    [Theory]
    [InlineData("Blue", 48, 5, 54)]
    [InlineData("Yellow", 50, 4, 2)]
    [InlineData("Red", 49, 5, 2)]
    [InlineData("Green", 20, 6, 65)]
    public void Advance_follows_the_walk_across_51_to_0_and_onto_coloured_spots(string colour, int from, int steps, int to)
    {
        Assert.Equal(to, ColourGeometry.Of(colour).Advance(from, steps));
    }

    [Theory]
    [InlineData(2, new[] { "Blue", "Green" })]
    [InlineData(3, new[] { "Blue", "Green", "Yellow" })]
    [InlineData(4, new[] { "Blue", "Green", "Yellow", "Red" })]
    [InlineData(5, new[] { "Blue", "Green" })]
    [InlineData(1, new[] { "Blue", "Green" })]
    public void Seats_for_a_seat_count_follow_the_turn_order(int seatCount, string[] seats)
    {
        Assert.Equal(seats, ColourKey.SeatsFor(seatCount));
    }
}
