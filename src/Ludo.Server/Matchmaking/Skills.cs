namespace Ludo.Server.Matchmaking;

/// <summary>What a matchmaking skill means: a stake of the menu's steps, or a friend match's random number (always
/// above the highest stake, so the two never share a queue).</summary>
public static class Skills
{
    /// <summary>The lowest friend match number.</summary>
    public const long FirstFriendNumber = 10_000;

    /// <summary>The highest friend match number.</summary>
    public const long LastFriendNumber = 999_998;

    /// <summary>True for the stakes a player may match at: 500, 1000, 2000 and 4000 coins.</summary>
    public static bool IsStake(long skill) => skill is 500 or 1000 or 2000 or 4000;

    /// <summary>True for a friend match's number.</summary>
    public static bool IsFriendNumber(long skill) => skill is >= FirstFriendNumber and <= LastFriendNumber;
}
