namespace Ludo.Rules;

/// <summary>
/// A seat's colour. The numbering is the turn order (Blue, Green, Yellow, Red), which is also the online colour
/// code minus one.
/// </summary>
public enum Colour : byte
{
    /// <summary>The blue seat; it opens every match.</summary>
    Blue,

    /// <summary>The green seat.</summary>
    Green,

    /// <summary>The yellow seat.</summary>
    Yellow,

    /// <summary>The red seat.</summary>
    Red,
}
