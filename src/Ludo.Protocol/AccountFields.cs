namespace Ludo.Protocol;

/// <summary>The field names of the account, friend, match-details and leaderboard replies.</summary>
public static class AccountFields
{
    /// <summary>String: a display name.</summary>
    public const string DisplayName = "displayName";

    /// <summary>String: a player id.</summary>
    public const string UserId = "userId";

    /// <summary>Object: external ids; <see cref="Fb"/> holds the social id.</summary>
    public const string ExternalIds = "externalIds";

    /// <summary>The external id key of the social network.</summary>
    public const string Fb = "FB";

    /// <summary>Object of the account reply: "1" to "6", the currency slots.</summary>
    public const string Currencies = "currencies";

    /// <summary>Array of the game friends reply: one object per friend (<see cref="Id"/>, <see cref="DisplayName"/>, <see cref="ExternalIds"/>).</summary>
    public const string Friends = "friends";

    /// <summary>String: a friend's player id.</summary>
    public const string Id = "id";

    /// <summary>Array of the match details reply: the opponents (<see cref="Id"/>, <see cref="DisplayName"/>, <see cref="ExternalIds"/>).</summary>
    public const string Opponents = "opponents";

    /// <summary>Top level of the leaderboard reply, beside "data" (the entries): the board's short code.</summary>
    public const string LeaderboardShortCode = "leaderboardShortCode";

    /// <summary>Top level of the leaderboard reply: the request id as text.</summary>
    public const string RequestId = "requestId";

    /// <summary>Leaderboard entry: the VIP score.</summary>
    public const string VipAtt = "vip_att";

    /// <summary>Leaderboard entry: when the score last changed, ISO 8601.</summary>
    public const string When = "when";

    /// <summary>Leaderboard entry: city ("" here).</summary>
    public const string City = "city";

    /// <summary>Leaderboard entry: country ("" here).</summary>
    public const string Country = "country";

    /// <summary>Leaderboard entry: the player's display name.</summary>
    public const string UserName = "userName";

    /// <summary>Leaderboard entry: rank from 1.</summary>
    public const string Rank = "rank";
}
