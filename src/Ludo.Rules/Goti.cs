namespace Ludo.Rules;

/// <summary>One token of a seat: where it stands and which spot it is stepping onto.</summary>
public sealed class Goti
{
    private readonly SpotOccupants _occupants;
    private int _position = Spots.Base;
    private int _place;

    internal Goti(ColourGeometry geometry, int index, int slot, SpotOccupants occupants)
    {
        _occupants = occupants;
        Geometry = geometry;
        Index = index;
        Slot = slot;
        Colour = geometry.Colour;
        Mark = SpotLists.MarkOf(geometry.Colour);
        Path = ColourPath.Of(geometry.Colour);
    }

    /// <summary>The seat's colour.</summary>
    public Colour Colour { get; }

    /// <summary>0 to 3, the goti's place in its seat.</summary>
    public int Index { get; }

    /// <summary>The colour's start, end, coloured and win spots.</summary>
    public ColourGeometry Geometry { get; }

    /// <summary>The spot the goti stands on, or <see cref="Spots.Base"/>.</summary>
    public int CurrentPosition
    {
        get => _position;
        internal set
        {
            _occupants.Move(Slot, _position, value);
            _position = value;
            _place = Path.PlaceOf(value);
        }
    }

    // One step along the path: the spot and its place, known to the walk, so the place needs no lookup.
    internal void StepTo(int spot, int place)
    {
        _occupants.Move(Slot, _position, spot);
        _position = spot;
        _place = place;
    }

    /// <summary>The spot the goti is stepping onto or has just reached; 0 before its first walk.</summary>
    public int NextStep { get; internal set; }

    /// <summary>True while the goti is in base.</summary>
    public bool IsInBase => CurrentPosition == Spots.Base;

    /// <summary>True once the goti stands on its win spot; it takes no further part.</summary>
    public bool IsOnWinSpot => CurrentPosition == Geometry.WinSpot;

    /// <summary>The colour's entry in the spot lists.</summary>
    internal byte Mark { get; }

    /// <summary>The goti's place on its colour's path: 0 in base, 1 on the start spot, up to 57 on the win spot.</summary>
    internal int Place => _place;

    /// <summary>The colour's path as a table.</summary>
    internal ColourPath Path { get; }

    /// <summary>The goti's place among the board's sixteen, in board order (<see cref="BoardModel.EveryGoti"/>).</summary>
    internal int Slot { get; }

    /// <inheritdoc/>
    public override string ToString() => $"{Colour.Key()}_{Index}";
}
