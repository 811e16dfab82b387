namespace Ludo.Rules;

/// <summary>The colour keys, the text form of a <see cref="Colour"/> that scenes, logs and messages use, and the
/// orders in which seats are listed.</summary>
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

    private static readonly string[] Keys = [Blue, Green, Yellow, Red];

    /// <summary>The turn order: Blue, Green, Yellow, Red.</summary>
    public static IReadOnlyList<Colour> TurnOrder { get; } = [Colour.Blue, Colour.Green, Colour.Yellow, Colour.Red];

    private static IReadOnlyList<Colour> TwoSeats { get; } = [Colour.Blue, Colour.Green];

    private static IReadOnlyList<Colour> ThreeSeats { get; } = [Colour.Blue, Colour.Green, Colour.Yellow];

    /// <summary>The order of the start spots around the track, also the order the board lists its seats in: Blue, Yellow, Green, Red.</summary>
    public static IReadOnlyList<Colour> BoardOrder { get; } = [Colour.Blue, Colour.Yellow, Colour.Green, Colour.Red];

    /// <summary>The colour key of <paramref name="colour"/>: "Blue", "Green", "Yellow" or "Red".</summary>
    public static string Key(this Colour colour) => Keys[(int)colour];

    /// <summary>True when <paramref name="value"/> is one of the four colour keys.</summary>
    public static bool IsColour(string? value) => value is Blue or Green or Yellow or Red;

    /// <summary>The colour that <paramref name="key"/> names; false when it names none.</summary>
    public static bool TryParse(string? key, out Colour colour)
    {
        colour = key switch
        {
            Green => Colour.Green,
            Yellow => Colour.Yellow,
            Red => Colour.Red,
            _ => Colour.Blue,
        };
        return IsColour(key);
    }

    /// <summary>The colour that <paramref name="key"/> names.</summary>
    /// <exception cref="ArgumentException">The text is not a colour key.</exception>
    public static Colour Parse(string key) => TryParse(key, out var colour)
        ? colour
        : throw new ArgumentException($"'{key}' is not a colour key (Blue, Green, Yellow or Red).", nameof(key));

    /// <summary>
    /// The seats that play a match of <paramref name="seatCount"/> seats, in turn order:
    /// 2 → Blue, Green; 3 → Blue, Green, Yellow; 4 → all. Any other count plays Blue and Green.
    /// </summary>
    public static IReadOnlyList<Colour> SeatsFor(int seatCount) => seatCount switch
    {
        3 => ThreeSeats,
        4 => TurnOrder,
        _ => TwoSeats,
    };

    internal static void Require(Colour colour, string paramName)
    {
        if ((uint)colour > (uint)Colour.Red)
        {
            throw new ArgumentOutOfRangeException(paramName, colour, "Not a seat colour (Blue, Green, Yellow or Red).");
        }
    }
}
