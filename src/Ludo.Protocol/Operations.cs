namespace Ludo.Protocol;

/// <summary>The names of the requests a client sends (the "op" of a request frame).</summary>
public static class Operations
{
    /// <summary>Signs in with a social access token: <see cref="RequestFields.AccessToken"/> and the four flags.</summary>
    public const string SocialSignIn = "SocialSignIn";

    /// <summary>The signed-in player's account record.</summary>
    public const string AccountDetails = "AccountDetails";

    /// <summary>The signed-in player's friends who play the game.</summary>
    public const string GameFriends = "GameFriends";

    /// <summary>Joins (or, with action "cancel", leaves) matchmaking: <see cref="RequestFields.MatchShortCode"/>, <see cref="RequestFields.Skill"/>.</summary>
    public const string Matchmaking = "Matchmaking";

    /// <summary>The opponents of a match: <see cref="RequestFields.MatchId"/>.</summary>
    public const string MatchDetails = "MatchDetails";

    /// <summary>Withdraws from a challenge: <see cref="RequestFields.ChallengeInstanceId"/>.</summary>
    public const string WithdrawChallenge = "WithdrawChallenge";

    /// <summary>A custom event of a running challenge.</summary>
    public const string ChallengeEvent = "ChallengeEvent";

    /// <summary>A custom event on the sender's account.</summary>
    public const string PlayerEvent = "PlayerEvent";

    /// <summary>The top entries of a leaderboard: <see cref="RequestFields.LeaderboardShortCode"/>, <see cref="RequestFields.EntryCount"/>.</summary>
    public const string LeaderboardData = "LeaderboardData";

    /// <summary>Every operation the server knows.</summary>
    public static readonly IReadOnlyList<string> All =
        [SocialSignIn, AccountDetails, GameFriends, Matchmaking, MatchDetails, WithdrawChallenge, ChallengeEvent, PlayerEvent, LeaderboardData];

    /// <summary>The action of a matchmaking request that leaves the queue.</summary>
    public const string CancelAction = "cancel";
}
