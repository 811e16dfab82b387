namespace Ludo.Rules;

/// <summary>Where a colour's goties enter the track, leave it and finish, and the walk along that path.</summary>
/// <param name="Colour">The seat's colour.</param>
/// <param name="StartSpot">The shared spot a goti enters on when it leaves base.</param>
/// <param name="EndSpot">The last shared spot of the path, two spots before the start spot.</param>
/// <param name="FirstColouredSpot">The first of the colour's six coloured spots.</param>
/// <param name="WinSpot">The last coloured spot, where the goti finishes.</param>
public sealed record ColourGeometry(Colour Colour, int StartSpot, int EndSpot, int FirstColouredSpot, int WinSpot)
{
    // Indexed by colour: Blue, Green, Yellow, Red.
    private static readonly ColourGeometry[] ByColour =
    [
        Make(Colour.Blue, 0, 52),
        Make(Colour.Green, 26, 64),
        Make(Colour.Yellow, 13, 58),
        Make(Colour.Red, 39, 70),
    ];

    /// <summary>The geometry of <paramref name="colour"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a seat colour.</exception>
    public static ColourGeometry Of(Colour colour)
    {
        ColourKey.Require(colour, nameof(colour));
        return ByColour[(int)colour];
    }

    /// <summary>
    /// One step of the walk from <paramref name="spot"/>: base → start spot, end spot → first coloured spot,
    /// another shared spot → the following one (51 → 0), a coloured spot → the next index.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The spot is the win spot or not on this colour's path.</exception>
    public int Next(int spot)
    {
        if (spot == Spots.Base)
        {
            return StartSpot;
        }

        if (spot == EndSpot)
        {
            return FirstColouredSpot;
        }

        if (Spots.IsShared(spot))
        {
            return spot + 1 == Spots.SharedCount ? 0 : spot + 1;
        }

        if (spot >= FirstColouredSpot && spot < WinSpot)
        {
            return spot + 1;
        }

        throw new ArgumentOutOfRangeException(nameof(spot), spot, $"No step of {Colour}'s path starts on spot {spot}.");
    }

    /// <summary>The spot reached by <paramref name="steps"/> steps of the walk from <paramref name="spot"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The walk would pass the win spot.</exception>
    public int Advance(int spot, int steps)
    {
        var path = ColourPath.Of(Colour);
        var place = path.PlaceOf(spot);
        if (place >= 0 && steps >= 0 && place + steps < ColourPath.Length)
        {
            return path.At(place + steps);
        }

        for (var i = 0; i < steps; i++)
        {
            spot = Next(spot);
        }

        return spot;
    }

    private static ColourGeometry Make(Colour colour, int start, int firstColoured) =>
        new(colour, start, (start + 50) % Spots.SharedCount, firstColoured, firstColoured + 5);
}
