namespace Ludo.Rules.Tests;

/// <summary>Brings goties to chosen spots through real moves (leave base, then steps of at most 6).</summary>
internal static class BoardPlacement
{
    /// <summary>Moves the goti from base to <paramref name="spot"/> and returns the last move's result.</summary>
    public static MoveResult Put(this BoardModel board, Colour colour, int index, int spot)
    {
        var geometry = ColourGeometry.Of(colour);
        var remaining = DistanceFromStart(geometry, spot);
        var result = board.ApplyMove(colour, index, 6);
        while (remaining > 0)
        {
            var steps = Math.Min(6, remaining);
            result = board.ApplyMove(colour, index, steps);
            remaining -= steps;
        }

        Assert.Equal(spot, board.Goti(colour, index).CurrentPosition);
        return result;
    }

    private static int DistanceFromStart(ColourGeometry geometry, int spot) => Spots.IsShared(spot)
        ? (spot - geometry.StartSpot + Spots.SharedCount) % Spots.SharedCount
        : 51 + spot - geometry.FirstColouredSpot;
}
