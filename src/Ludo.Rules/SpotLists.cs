namespace Ludo.Rules;

/// <summary>
/// The 76 spot lists. A safe spot's list starts with the safe-zone mark followed by one colour per goti in order of
/// arrival; any other spot holds one entry per goti, all of one colour, or a single empty mark. Kept in one flat
/// array of marks so a move changes them without allocating.
/// </summary>
internal sealed class SpotLists
{
    /// <summary>No goti: the single entry of an empty spot.</summary>
    public const byte Empty = 0;

    /// <summary>The first entry of every safe spot.</summary>
    public const byte Safe = 5;

    // A safe spot can hold every goti of the board after its mark.
    private const int Capacity = 17;

    private readonly byte[] _marks = new byte[Spots.Count * Capacity];
    private readonly byte[] _counts = new byte[Spots.Count];

    public SpotLists()
    {
        Clear();
        View = Array.AsReadOnly<IReadOnlyList<string?>>([.. Enumerable.Range(0, Spots.Count).Select(spot => new SpotListView(this, spot))]);
    }

    /// <summary>The lists as colour keys, "SafeZone" and null, by spot.</summary>
    public IReadOnlyList<IReadOnlyList<string?>> View { get; }

    public static byte MarkOf(Colour colour) => (byte)((int)colour + 1);

    /// <summary>Every spot back to its set-up list: the safe-zone mark on safe spots, the empty mark elsewhere.</summary>
    public void Clear()
    {
        for (var spot = 0; spot < Spots.Count; spot++)
        {
            _marks[spot * Capacity] = Spots.IsSafe(spot) ? Safe : Empty;
            _counts[spot] = 1;
        }
    }

    public int Count(int spot) => _counts[spot];

    public byte First(int spot) => _marks[spot * Capacity];

    public byte At(int spot, int i) => _marks[(spot * Capacity) + i];

    public void SetFirst(int spot, byte mark) => _marks[spot * Capacity] = mark;

    public void Add(int spot, byte mark)
    {
        var count = _counts[spot];
        if (count == Capacity)
        {
            throw new InvalidOperationException($"Spot {spot} cannot hold more than {Capacity} entries.");
        }

        _marks[(spot * Capacity) + count] = mark;
        _counts[spot] = (byte)(count + 1);
    }

    /// <summary>Removes the first entry equal to <paramref name="mark"/>; false when there is none.</summary>
    public bool Remove(int spot, byte mark)
    {
        var start = spot * Capacity;
        var count = _counts[spot];
        for (var i = 0; i < count; i++)
        {
            if (_marks[start + i] != mark)
            {
                continue;
            }

            _marks.AsSpan(start + i + 1, count - i - 1).CopyTo(_marks.AsSpan(start + i));
            _counts[spot] = (byte)(count - 1);
            return true;
        }

        return false;
    }

    /// <summary>The entries of <paramref name="spot"/>, for a snapshot.</summary>
    public ReadOnlySpan<byte> Entries(int spot) => _marks.AsSpan(spot * Capacity, _counts[spot]);

    /// <summary>Replaces the entries of <paramref name="spot"/>, from a snapshot.</summary>
    public void SetEntries(int spot, ReadOnlySpan<byte> entries)
    {
        if (entries.Length is 0 or > Capacity)
        {
            throw new ArgumentException($"Spot {spot} needs 1 to {Capacity} entries, not {entries.Length}.", nameof(entries));
        }

        entries.CopyTo(_marks.AsSpan(spot * Capacity));
        _counts[spot] = (byte)entries.Length;
    }

    /// <summary>
    /// Records that <paramref name="mover"/> steps off its current spot and returns the mask of the goties released
    /// from it. A lone entry on a spot that is not safe is cleared only when it is the mover's own colour (a goti that
    /// passes a lone goti of another colour removes nothing); otherwise the mover's first entry goes and every other
    /// goti on the spot is released.
    /// </summary>
    public int Leave(Goti mover, SpotOccupants occupants)
    {
        var spot = mover.CurrentPosition;
        if (spot == Spots.Base)
        {
            return 0;
        }

        var own = mover.Mark;
        if (!Spots.IsSafe(spot) && _counts[spot] == 1)
        {
            if (First(spot) == own)
            {
                SetFirst(spot, Empty);
            }

            return 0;
        }

        Remove(spot, own);
        return occupants.On(spot) & ~(1 << mover.Slot);
    }

    /// <summary>
    /// Records that <paramref name="mover"/> has reached <see cref="Goti.NextStep"/>: an empty spot becomes its colour,
    /// a spot of its colour or a safe spot gets its colour appended, a spot held by another colour is left as it is.
    /// </summary>
    public void Arrive(Goti mover)
    {
        var spot = mover.NextStep;
        var own = mover.Mark;
        var first = First(spot);
        if (first == Empty)
        {
            SetFirst(spot, own);
        }
        else if (first == own || first == Safe)
        {
            Add(spot, own);
        }
    }
}
