namespace Ludo.Game.Turns;

/// <summary>How fast an offline match plays: Normal keeps the standard timings, Fast shortens the roll, the computer
/// seats' think and the steps of a walk.</summary>
public enum MatchPace
{
    /// <summary>The standard timings.</summary>
    Normal,

    /// <summary>A shorter roll, a shorter think and quicker steps.</summary>
    Fast,
}
