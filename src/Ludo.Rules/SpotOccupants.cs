namespace Ludo.Rules;

/// <summary>
/// Which goties stand on each spot and in base, one bit per goti (its place among the board's sixteen), kept up to
/// date as goties move so that finding the goties on a spot is one lookup instead of a look at all sixteen.
/// </summary>
internal sealed class SpotOccupants
{
    // By spot + 1, so that base (-1) is entry 0.
    private readonly ushort[] _bySpot = new ushort[Spots.Count + 1];

    public SpotOccupants() => _bySpot[0] = ushort.MaxValue;

    /// <summary>The mask of the goties on <paramref name="spot"/> (or in base).</summary>
    public int On(int spot) => _bySpot[spot + 1];

    /// <summary>Records that the goti at <paramref name="slot"/> moved from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Move(int slot, int from, int to)
    {
        var bit = 1 << slot;
        _bySpot[from + 1] = (ushort)(_bySpot[from + 1] & ~bit);
        _bySpot[to + 1] = (ushort)(_bySpot[to + 1] | bit);
    }
}
