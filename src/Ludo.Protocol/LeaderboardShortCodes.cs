namespace Ludo.Protocol;

/// <summary>The leaderboards the server keeps.</summary>
public static class LeaderboardShortCodes
{
    /// <summary>The VIP board, fed by "vip_score".</summary>
    public const string Vip = "vip_lb";
}
