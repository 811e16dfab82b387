namespace Ludo.Protocol;

/// <summary>The kinds of online match, and how many players each needs.</summary>
public static class MatchShortCodes
{
    /// <summary>One against one.</summary>
    public const string OneVsOne = "1v1match";

    /// <summary>Four players.</summary>
    public const string Four = "4match";

    /// <summary>The number of players of a match short code, or 0 for a code that names no match.</summary>
    public static int PlayersOf(string shortCode) => shortCode switch
    {
        OneVsOne => 2,
        Four => 4,
        _ => 0,
    };
}
