namespace Ludo.Rules;

/// <summary>
/// A colour's path as a table: base (place 0), the start spot (1) round to the end spot (51), the coloured spots up to
/// the win spot (57), and each spot's place on it, so a walk of any length along the path is one lookup.
/// </summary>
internal sealed class ColourPath
{
    /// <summary>The number of places from base to the win spot.</summary>
    public const int Length = 58;

    /// <summary>The place of the end spot, the last of the shared track.</summary>
    public const int LastSharedPlace = 51;

    private static readonly ColourPath[] ByColour =
        [.. ColourKey.TurnOrder.Select(colour => new ColourPath(ColourGeometry.Of(colour)))];

    private readonly int[] _spots = new int[Length];

    // By spot + 1; -1 for a spot off the path.
    private readonly sbyte[] _places = new sbyte[Spots.Count + 1];

    private ColourPath(ColourGeometry geometry)
    {
        Array.Fill(_places, (sbyte)-1);
        _spots[0] = Spots.Base;
        for (var place = 1; place <= LastSharedPlace; place++)
        {
            _spots[place] = (geometry.StartSpot + place - 1) % Spots.SharedCount;
        }

        for (var place = LastSharedPlace + 1; place < Length; place++)
        {
            _spots[place] = geometry.FirstColouredSpot + place - LastSharedPlace - 1;
        }

        for (var place = 0; place < Length; place++)
        {
            _places[_spots[place] + 1] = (sbyte)place;
        }
    }

    public static ColourPath Of(Colour colour) => ByColour[(int)colour];

    public int At(int place) => _spots[place];

    /// <summary>The place of <paramref name="spot"/> on the path, or -1.</summary>
    public int PlaceOf(int spot) => (uint)(spot + 1) < (uint)_places.Length ? _places[spot + 1] : -1;
}
