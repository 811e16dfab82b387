/*
 * Fixes the starting state of a BoardModel and the keys and indexes it refuses. A new board has
 * its safe spots marked, sixteen goties in base and no walk under way. The remaining tests hand in
 * a bad colour key, a colour value outside the four seats and a goti index outside 0 to 3, and
 * expect an exception or a failed parse.
 */
namespace Ludo.Rules.Tests;

public class BoardSetupTests
{
    [Fact]
    public void New_board_marks_only_the_safe_spots_and_leaves_every_other_spot_empty()
    {
        var board = new BoardModel();

        Assert.Equal(Spots.Count, board.SpotState.Count);
        for (var spot = 0; spot < Spots.Count; spot++)
        {
            // An empty spot's list holds a single null; it is not an empty list. Code that counts
            // entries must allow for that.
            string?[] expected = spot is 0 or 8 or 13 or 21 or 26 or 34 or 39 or 47 ? ["SafeZone"] : [null];
            Assert.Equal(expected, board.SpotState[spot]);
        }
    }

    [Fact]
    public void New_board_has_four_goties_per_colour_in_base_in_board_order()
    {
        var board = new BoardModel();

        // Board order is Blue, Yellow, Green, Red, which differs from the turn order Blue, Green,
        // Yellow, Red.
        Assert.Equal(
            ["Blue_0", "Blue_1", "Blue_2", "Blue_3", "Yellow_0", "Yellow_1", "Yellow_2", "Yellow_3",
             "Green_0", "Green_1", "Green_2", "Green_3", "Red_0", "Red_1", "Red_2", "Red_3"],
            board.EveryGoti.Select(g => g.ToString()));
        Assert.All(board.EveryGoti, g =>
        {
            Assert.Equal(Spots.Base, g.CurrentPosition);
            Assert.Equal(0, g.NextStep);
        });
        Assert.False(board.IsWalking);
    }

    [Theory]
    [InlineData("Purple")]
    [InlineData("blue")]
    [InlineData("")]
    public void Unknown_colour_key_is_rejected(string key)
    {
        // Keys compare with case, so "blue" fails although "Blue" is a seat. TryParse reports this
        // by its result and Parse by an exception.
        Assert.False(ColourKey.TryParse(key, out _));
        Assert.Throws<ArgumentException>(() => ColourKey.Parse(key));
    }

    [Fact]
    public void A_value_that_is_no_seat_colour_is_rejected()
    {
        var board = new BoardModel();

        // C# lets any integer be cast to an enum, so the board has to check the value at run time.
        Assert.Throws<ArgumentOutOfRangeException>(() => board.Goti((Colour)4, 0));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void Goti_index_outside_0_to_3_is_rejected(int index)
    {
        var board = new BoardModel();

        Assert.Throws<ArgumentOutOfRangeException>(() => board.Goti(Colour.Red, index));
    }
}
