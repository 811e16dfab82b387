namespace Ludo.Rules;

/// <summary>
/// The 76 spot lists. A safe spot's list starts with the safe-zone mark followed by one colour per goti in order of
/// arrival; any other spot holds one entry per goti, all of one colour, or a single empty mark, so it is kept as its
/// first mark and its length. Kept in flat arrays so a move changes them without allocating.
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

    /// <summary>Makes every list the same as in <paramref name="source"/>.</summary>
    public void CopyFrom(SpotLists source)
    {
        source._marks.AsSpan().CopyTo(_marks);
        source._counts.AsSpan().CopyTo(_counts);
    }

    public int Count(int spot) => _counts[spot];

    public byte First(int spot) => _marks[spot * Capacity];

    public byte At(int spot, int i) => Spots.IsSafe(spot) ? _marks[(spot * Capacity) + i] : First(spot);

    public void SetFirst(int spot, byte mark) => _marks[spot * Capacity] = mark;

    /// <summary>Appends <paramref name="mark"/>; off the safe spots it must be the mark the spot already holds.</summary>
    public void Add(int spot, byte mark)
    {
        var count = _counts[spot];
        if (count == Capacity)
        {
            Overfull(spot);
        }

        if (Spots.IsSafe(spot))
        {
            _marks[(spot * Capacity) + count] = mark;
        }

        _counts[spot] = (byte)(count + 1);
    }

    /// <summary>Removes the first entry equal to <paramref name="mark"/>, if any; off the safe spots the spot must
    /// hold more than one.</summary>
    public void Remove(int spot, byte mark)
    {
        var count = _counts[spot];
        if (!Spots.IsSafe(spot))
        {
            if (First(spot) == mark)
            {
                _counts[spot] = (byte)(count - 1);
            }

            return;
        }

        var start = spot * Capacity;
        for (var i = 1; i < count; i++)
        {
            if (_marks[start + i] != mark)
            {
                continue;
            }

            for (var j = start + i; j < start + count - 1; j++)
            {
                _marks[j] = _marks[j + 1];
            }

            _counts[spot] = (byte)(count - 1);
            return;
        }
    }

    /// <summary>Replaces the entries of <paramref name="spot"/>, from a snapshot.</summary>
    /// <exception cref="ArgumentException">A list no spot can hold: empty or too long, a safe spot's not led by the
    /// safe-zone mark, another spot's mixing marks or holding the safe-zone mark.</exception>
    public void SetEntries(int spot, ReadOnlySpan<byte> entries)
    {
        if (entries.Length is 0 or > Capacity)
        {
            throw new ArgumentException($"Spot {spot} needs 1 to {Capacity} entries, not {entries.Length}.", nameof(entries));
        }

        var safe = Spots.IsSafe(spot);
        var shapeFits = safe
            ? entries[0] == Safe && !entries[1..].ContainsAny(Safe, Empty)
            : entries[0] != Safe && !entries.ContainsAnyExcept(entries[0]) && (entries[0] != Empty || entries.Length == 1);
        if (!shapeFits)
        {
            throw new ArgumentException(
                safe
                    ? $"Safe spot {spot} must list the safe-zone mark and then one colour per goti."
                    : $"Spot {spot} must list one colour per goti, all the same, or be empty.",
                nameof(entries));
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

    private static void Overfull(int spot) =>
        throw new InvalidOperationException($"Spot {spot} cannot hold more than {Capacity} entries.");

    /// <summary>
    /// Records that a goti of the colour marked <paramref name="own"/> has reached <paramref name="spot"/>: an empty
    /// spot becomes its colour, a spot of its colour or a safe spot gets its colour appended, a spot held by another
    /// colour is left as it is.
    /// </summary>
    public void Arrive(int spot, byte own)
    {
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
