namespace Ludo.Rules;

/// <summary>How well a computer seat plays.</summary>
public enum ComputerLevel : byte
{
    /// <summary>A uniform random choice among the legal moves.</summary>
    Easy,

    /// <summary>Prefers a capture, then reaching home, then leaving base, then a spot where nothing is captured, then the
    /// goti furthest ahead.</summary>
    Normal,

    /// <summary>Looks ahead with the rules: tries the rest of its turn on a scratch board and scores the board it
    /// leaves (progress, captures, goties left where an enemy close behind could land).</summary>
    Hard,
}
