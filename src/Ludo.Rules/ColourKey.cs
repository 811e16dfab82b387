namespace Ludo.Rules;

/// <summary>The four colour keys that name a seat, and the orders in which seats are listed.</summary>
public static class ColourKey
{
    /// <summary>The blue seat.</summary>
    public const string Blue = "Blue";

    /// <summary>The green seat.</summary>
    public const string Green = "Green";

    /// <summary>The yellow seat.</summary>
    public const string Yellow = "Yellow";

    /// <summary>The red seat.</summary>
    public const string Red = "Red";

    /// <summary>The turn order: Blue, Green, Yellow, Red.</summary>
    public static IReadOnlyList<string> TurnOrder { get; } = [Blue, Green, Yellow, Red];

    /// <summary>The order of the start spots around the track, also the order the board lists its seats in: Blue, Yellow, Green, Red.</summary>
    public static IReadOnlyList<string> BoardOrder { get; } = [Blue, Yellow, Green, Red];

    /// <summary>True when <paramref name="value"/> is one of the four colour keys.</summary>
    public static bool IsColour(string? value) => value is Blue or Green or Yellow or Red;

    /// <summary>
    /// The seats that play a match of <paramref name="seatCount"/> seats, in turn order:
    /// 2 → Blue, Green; 3 → Blue, Green, Yellow; 4 → all. Any other count plays Blue and Green.
    /// </summary>
    public static IReadOnlyList<string> SeatsFor(int seatCount) => seatCount switch
    {
        3 => [Blue, Green, Yellow],
        4 => [Blue, Green, Yellow, Red],
        _ => [Blue, Green],
    };

    internal static void Require(string colour, string paramName)
    {
        if (!IsColour(colour))
        {
            throw new ArgumentException($"'{colour}' is not a colour key (Blue, Green, Yellow or Red).", paramName);
        }
    }
}
