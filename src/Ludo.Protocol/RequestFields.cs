namespace Ludo.Protocol;

/// <summary>The top-level field names of a request frame.</summary>
public static class RequestFields
{
    /// <summary>Number: the request id the reply carries back.</summary>
    public const string Rid = "rid";

    /// <summary>String: the operation.</summary>
    public const string Op = "op";

    /// <summary>String: a social access token.</summary>
    public const string AccessToken = "accessToken";

    /// <summary>Boolean sign-in flag.</summary>
    public const string DoNotLinkToCurrentPlayer = "doNotLinkToCurrentPlayer";

    /// <summary>Boolean sign-in flag.</summary>
    public const string ErrorOnSwitch = "errorOnSwitch";

    /// <summary>Boolean sign-in flag.</summary>
    public const string SwitchIfPossible = "switchIfPossible";

    /// <summary>Boolean sign-in flag.</summary>
    public const string SyncDisplayName = "syncDisplayName";

    /// <summary>String: a match short code.</summary>
    public const string MatchShortCode = "matchShortCode";

    /// <summary>Number: the matchmaking skill (the stake, or a friend match's number).</summary>
    public const string Skill = "skill";

    /// <summary>String: "cancel" to leave matchmaking.</summary>
    public const string Action = "action";

    /// <summary>String: a match id.</summary>
    public const string MatchId = "matchId";

    /// <summary>String: a challenge instance id.</summary>
    public const string ChallengeInstanceId = "challengeInstanceId";

    /// <summary>String: a custom event's key.</summary>
    public const string EventKey = "eventKey";

    /// <summary>Object: a custom event's attributes (numbers and strings).</summary>
    public const string Attributes = "attributes";

    /// <summary>String: a leaderboard short code.</summary>
    public const string LeaderboardShortCode = "leaderboardShortCode";

    /// <summary>Number: how many leaderboard entries to return.</summary>
    public const string EntryCount = "entryCount";
}
