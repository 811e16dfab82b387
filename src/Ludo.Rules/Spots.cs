namespace Ludo.Rules;

/// <summary>Spot indices: 0 to 51 the shared track, 52 to 75 the coloured spots, -1 the base.</summary>
public static class Spots
{
    /// <summary>The number of spots on the board (indices 0 to 75).</summary>
    public const int Count = 76;

    /// <summary>The number of shared track spots (indices 0 to 51).</summary>
    public const int SharedCount = 52;

    /// <summary>The position of a goti that is in base, off the board.</summary>
    public const int Base = -1;

    /// <summary>The first entry of every safe spot's list.</summary>
    public const string SafeZone = "SafeZone";

    /// <summary>The safe shared spots: each start spot and the spot 8 ahead of it.</summary>
    public static IReadOnlyList<int> SafeSpots { get; } = [0, 8, 13, 21, 26, 34, 39, 47];

    /// <summary>True when <paramref name="spot"/> is one of the safe shared spots.</summary>
    public static bool IsSafe(int spot) => (uint)spot < SharedCount && ((SafeMask >> spot) & 1) != 0;

    // One bit per shared spot, set on the safe ones.
    private const ulong SafeMask = (1UL << 0) | (1UL << 8) | (1UL << 13) | (1UL << 21) | (1UL << 26) | (1UL << 34) | (1UL << 39) | (1UL << 47);

    /// <summary>True when <paramref name="spot"/> lies on the shared track (0 to 51).</summary>
    public static bool IsShared(int spot) => spot is >= 0 and < SharedCount;
}
