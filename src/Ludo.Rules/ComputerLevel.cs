namespace Ludo.Rules;

/// <summary>How well a computer seat plays.</summary>
public enum ComputerLevel : byte
{
    /// <summary>A uniform random choice among the legal moves.</summary>
    Easy,

    /// <summary>Prefers a capture, then reaching home, then leaving base, then a safe spot, then the goti furthest ahead.</summary>
    Normal,

    /// <summary>Looks ahead with the rules.</summary>
    Hard,
}
