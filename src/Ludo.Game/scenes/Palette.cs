using Ludo.Engine.Rendering;

namespace Ludo.Game.Scenes;

/// <summary>The colours of the board and the seats.</summary>
public static class Palette
{
    /// <summary>Blue seat.</summary>
    public static readonly Rgba Blue = Rgba.Hex("#2F6FE4");

    /// <summary>Yellow seat.</summary>
    public static readonly Rgba Yellow = Rgba.Hex("#F5C02C");

    /// <summary>Green seat.</summary>
    public static readonly Rgba Green = Rgba.Hex("#23A85E");

    /// <summary>Red seat.</summary>
    public static readonly Rgba Red = Rgba.Hex("#E2413F");

    /// <summary>The playing field's squares.</summary>
    public static readonly Rgba Square = Rgba.Hex("#FBF7EE");

    /// <summary>The field between the squares.</summary>
    public static readonly Rgba Field = Rgba.Hex("#CDBB9A");

    /// <summary>The wooden frame.</summary>
    public static readonly Rgba Wood = Rgba.Hex("#7A4A2A");

    /// <summary>The table under the board.</summary>
    public static readonly Rgba Table = Rgba.Hex("#2C3550");

    /// <summary>Stars on the safe squares that are no start square.</summary>
    public static readonly Rgba Star = Rgba.Hex("#C9A227");

    /// <summary>The die's body.</summary>
    public static readonly Rgba Die = Rgba.Hex("#FFFDF8");

    /// <summary>The die's pips.</summary>
    public static readonly Rgba Pip = Rgba.Hex("#22252E");

    /// <summary>The colour of a seat by its colour key.</summary>
    public static Rgba Of(string colour) => colour switch
    {
        "Blue" => Blue,
        "Yellow" => Yellow,
        "Green" => Green,
        "Red" => Red,
        _ => throw new ArgumentException($"'{colour}' is not a colour key.", nameof(colour)),
    };
}
