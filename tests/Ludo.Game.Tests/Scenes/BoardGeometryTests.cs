/*
 * Checks the board's layout data from three sides: grid cells, angles around the centre, and
 * distances. The track is spots 0 to 51, a closed ring whose index wraps with % 52, and the
 * coloured lanes follow it in runs of six from 52, 58, 64 and 70. World positions are turned back
 * into grid cells where neighbourhood matters, while lengths from the origin measure nearness to
 * the centre.
 */
using System.Numerics;
using Ludo.Game.Scenes;

namespace Ludo.Game.Tests.Scenes;

public class BoardGeometryTests
{
    /// <summary>
    /// Inverts the cell-to-world mapping: the origin is cell (7,7), columns grow with X and rows
    /// grow against Z. A point at X = -1 cell and Z = 6 cells gives row 1, column 6. Rounding
    /// absorbs float error.
    /// </summary>
    private static (int Row, int Col) CellOf(Vector3 p) =>
        ((int)MathF.Round(7 - p.Z / BoardLayout.CellSize), (int)MathF.Round(p.X / BoardLayout.CellSize + 7));

    [Fact]
    public void ConsecutiveTrackSpotsAreNeighbouringSquares()
    {
        for (var i = 0; i < 52; i++)
        {
            var (r1, c1) = BoardLayout.TrackCells[i];
            var (r2, c2) = BoardLayout.TrackCells[(i + 1) % 52];
            var dr = Math.Abs(r1 - r2);
            var dc = Math.Abs(c1 - c2);
            Assert.True(dr + dc == 1 || (dr == 1 && dc == 1), $"spot {i} at ({r1},{c1}) and spot {(i + 1) % 52} at ({r2},{c2}) are not neighbours");
            if (dr == 1 && dc == 1)
                Assert.True(IsInnerCorner(r1, c1, r2, c2), $"the diagonal step {i} → {(i + 1) % 52} does not turn an inner corner");
        }
    }

    // A diagonal step may only cut one of the four corners of the centre block, whose grid points are (6,6),
    // (6,9), (9,9) and (9,6); the shared corner of two diagonal cells is (max row, max column).
    private static bool IsInnerCorner(int r1, int c1, int r2, int c2)
    {
        // Cells (6,5) and (5,6) give (6,6), which is accepted; (3,4) and (4,5) give (4,5), which
        // is not.
        var corner = (Math.Max(r1, r2), Math.Max(c1, c2));
        return corner is (6, 6) or (6, 9) or (9, 9) or (9, 6);
    }

    [Fact]
    public void TrackGoesOnceAroundInOneDirection()
    {
        var turned = 0.0;
        for (var i = 0; i < 52; i++)
        {
            var a = BoardLayout.SpotPositions[i];
            var b = BoardLayout.SpotPositions[(i + 1) % 52];
            var step = Math.Atan2(b.Z, b.X) - Math.Atan2(a.Z, a.X);
            // Atan2 jumps by a full turn at ±π, so the raw difference is brought back into that
            // range: from -3.1 to 3.1 it is 6.2, which becomes about -0.08.
            if (step > Math.PI) step -= 2 * Math.PI;
            if (step < -Math.PI) step += 2 * Math.PI;
            Assert.True(step < 0, $"step {i} turns against the direction of travel");
            turned += step;
        }
        // Any closed ring sums to a whole number of turns; exactly one negative turn rules out a
        // second lap.
        Assert.Equal(-2 * Math.PI, turned, 6);
    }

    [Fact]
    public void NoTwoSpotsShareAPlaceAndEverySpotIsAtHeightZero()
    {
        var spots = BoardLayout.SpotPositions;
        Assert.Equal(76, spots.Count);
        for (var i = 0; i < spots.Count; i++)
        {
            Assert.Equal(0f, spots[i].Y);
            for (var j = i + 1; j < spots.Count; j++)
                Assert.True(Vector3.Distance(spots[i], spots[j]) > 0.5f, $"spots {i} and {j} overlap");
        }
    }

    [Theory]
    [InlineData("Blue", 0, 50, 52)]
    [InlineData("Yellow", 13, 11, 58)]
    [InlineData("Green", 26, 24, 64)]
    [InlineData("Red", 39, 37, 70)]
    public void ColouredSpotsLeadFromTheEndSpotToTheCentre(string colour, int start, int end, int firstColoured)
    {
        var spots = BoardLayout.SpotPositions;
        Assert.Equal(firstColoured, BoardLayout.FirstColouredSpot(colour));
        var (er, ec) = CellOf(spots[end]);
        var (fr, fc) = CellOf(spots[firstColoured]);
        // A sum of 1 means the two cells share an edge, so a diagonal entry into the lane fails.
        Assert.Equal(1, Math.Abs(er - fr) + Math.Abs(ec - fc));
        // Five rounds cover six spots, because each compares k with k + 1. The sixth is the win
        // spot, which is held to the centre block below instead of to the path cells.
        for (var k = firstColoured; k < firstColoured + 5; k++)
        {
            Assert.True(spots[k + 1].Length() < spots[k].Length(), $"coloured spot {k + 1} is not nearer the centre than {k}");
            Assert.True(BoardLayout.IsPathCell(CellOf(spots[k]).Row, CellOf(spots[k]).Col));
        }
        Assert.True(spots[firstColoured + 5].Length() < 1.5f * BoardLayout.CellSize, "the win spot is not in the centre block");
        Assert.True(BoardLayout.BaseCentre(colour).Length() > 8, "the base is not in a corner");
        Assert.True(Vector3.Distance(BoardLayout.BaseCentre(colour), spots[start]) < 6, "the start spot is not beside its base");
    }

    [Fact]
    public void StartSpotsAreTheColoursInTrackOrderThirteenApart()
    {
        string[] order = ["Blue", "Yellow", "Green", "Red"];
        for (var q = 0; q < 4; q++)
        {
            var start = BoardLayout.SpotPositions[13 * q];
            var nearest = order.OrderBy(c => Vector3.Distance(BoardLayout.BaseCentre(c), start)).First();
            Assert.Equal(order[q], nearest);
        }
    }
}
