namespace Ludo.Protocol;

/// <summary>The server numbers the seats of a challenge 1 "Blue", 2 "Green", 3 "Yellow", 4 "Red"; the seat index is
/// the code minus 1.</summary>
public static class ColourCodes
{
    private static readonly string[] Keys = ["Blue", "Green", "Yellow", "Red"];

    /// <summary>The colour key of code 1 to 4, or null for any other number.</summary>
    public static string? KeyOf(int code) => code is >= 1 and <= 4 ? Keys[code - 1] : null;

    /// <summary>The code of a colour key, or 0 for text that names no colour.</summary>
    public static int CodeOf(string colourKey) => Array.IndexOf(Keys, colourKey) + 1;

    /// <summary>The codes a challenge of <paramref name="players"/> hands out: 1 and 2 for two players, 1 to 4 for four.</summary>
    public static IReadOnlyList<int> For(int players) => players == 2 ? [1, 2] : [1, 2, 3, 4];
}
