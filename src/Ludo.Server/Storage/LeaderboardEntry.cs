namespace Ludo.Server.Storage;

/// <summary>One row of a leaderboard: rank from 1, the player, the score and when it last changed.</summary>
public sealed record LeaderboardEntry(int Rank, string PlayerId, string DisplayName, string SocialId, long Score, DateTimeOffset When);
