/*
 * Pins down how ComputerSeat.Choose ranks moves at the Normal level. A capture comes first, then
 * reaching home, leaving base, and landing on a safe or own coloured spot; after these the goti
 * furthest ahead wins, and for one goti the larger value. Goties that still tie on one spot are
 * settled by the draw function the caller passes in, which the tests replace with a predictable
 * one.
 */
namespace Ludo.Rules.Tests;

public class NormalLevelTests
{
    // Blue starts on spot 0 (safe spots 0, 8, 13, 21, ...), walks to 50 and turns into its coloured spots 52 to 57.
    [Theory]
    [InlineData("capture over home, base and safe spot", "Blue0@10 Blue1@54 Yellow0@14", new[] { 6, 4, 3 }, 0, 4)]
    [InlineData("home over leaving base and a safe spot", "Blue0@10 Blue1@54", new[] { 6, 3 }, 1, 3)]
    [InlineData("leaving base over a safe spot", "Blue0@10", new[] { 6, 3 }, 1, 6)]
    [InlineData("a safe spot over a goti further ahead", "Blue0@10 Blue1@30", new[] { 3 }, 0, 3)]
    [InlineData("the own coloured spots count as safe", "Blue0@10 Blue1@48", new[] { 5 }, 1, 5)]
    [InlineData("nothing else: the goti furthest ahead", "Blue0@10 Blue1@30", new[] { 1 }, 1, 1)]
    [InlineData("same goti: the larger value", "Blue0@30", new[] { 1, 2 }, 0, 2)]
    [InlineData("two captures: the goti further ahead", "Green0@24 Blue0@10 Blue1@20 Yellow0@14", new[] { 4 }, 1, 4)]
    [InlineData("joining an own goti is no capture", "Blue0@10 Blue1@14 Blue2@30", new[] { 4 }, 2, 4)]
    [InlineData("a lone goti on a safe spot is no capture", "Blue0@10 Yellow0@13", new[] { 6, 3 }, 1, 6)]
    public void Picks_by_what_the_move_does(string why, string placements, int[] values, int index, int steps)
    {
        // A placement reads colour, goti index, spot; blue goties not named stay in base and
        // compete as soon as a 6 is among the values. With blues on 10 and 20, a 4 captures on
        // both 14 and 24, and the goti on 20 wins as the one further ahead.
        var board = BoardFixture.Board(placements);
        var draws = new List<(int, int)>();

        // Returning the lower bound picks the first tied goti, and the recorded bounds show
        // whether a draw took place at all.
        var choice = ComputerSeat.Choose(board, Colour.Blue, values, (min, max) =>
        {
            draws.Add((min, max));
            return min;
        }, ComputerLevel.Normal);

        Assert.True(new MoveChoice(board.Goti(Colour.Blue, index), steps) == choice, $"{why}: chose {choice}");
        var tiedInBase = board.GotiesOf(Colour.Blue).ToArray().Count(goti => goti.IsInBase);
        // Only a six played from base can tie here. With Blue 0 on 10, three goties remain in base
        // and the draw is asked for (0, 3); a single candidate is taken without a draw.
        Assert.Equal(steps == 6 && tiedInBase > 1 ? [(0, tiedInBase)] : [], draws);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void Goties_on_the_same_spot_are_drawn_among_in_index_order(int draw, int index)
    {
        var board = new BoardModel();

        // The upper bound is exclusive, so the draw is capped at max - 1. All four reds are in
        // base, and draw 3 must give goti 3 although the six was rolled twice.
        var choice = ComputerSeat.Choose(board, Colour.Red, [6, 6], (_, max) => Math.Min(draw, max - 1), ComputerLevel.Normal);

        Assert.Equal(new MoveChoice(board.Goti(Colour.Red, index), 6), choice);
    }
}
