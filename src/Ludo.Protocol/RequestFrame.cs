namespace Ludo.Protocol;

/// <summary>A request as a client sends it: an id, an operation and the operation's fields. Absent fields are null.</summary>
public sealed class RequestFrame
{
    /// <summary>The id the reply carries back; 0 when the client wants no reply matched.</summary>
    public long Rid { get; set; }

    /// <summary>The operation (<see cref="Operations"/>).</summary>
    public string Op { get; set; } = "";

    /// <summary>Sign-in: the social access token.</summary>
    public string? AccessToken { get; set; }

    /// <summary>Sign-in flag.</summary>
    public bool? DoNotLinkToCurrentPlayer { get; set; }

    /// <summary>Sign-in flag.</summary>
    public bool? ErrorOnSwitch { get; set; }

    /// <summary>Sign-in flag.</summary>
    public bool? SwitchIfPossible { get; set; }

    /// <summary>Sign-in flag.</summary>
    public bool? SyncDisplayName { get; set; }

    /// <summary>Matchmaking: the match short code.</summary>
    public string? MatchShortCode { get; set; }

    /// <summary>Matchmaking: the skill.</summary>
    public long? Skill { get; set; }

    /// <summary>Matchmaking: "cancel" to leave the queue.</summary>
    public string? Action { get; set; }

    /// <summary>Match details: the match id.</summary>
    public string? MatchId { get; set; }

    /// <summary>Challenge event or withdrawal: the challenge instance id.</summary>
    public string? ChallengeInstanceId { get; set; }

    /// <summary>Custom events: the event key.</summary>
    public string? EventKey { get; set; }

    /// <summary>Custom events: the attributes.</summary>
    public WireData Attributes { get; set; } = WireData.Empty;

    /// <summary>Leaderboard: its short code.</summary>
    public string? LeaderboardShortCode { get; set; }

    /// <summary>Leaderboard: how many entries.</summary>
    public long? EntryCount { get; set; }
}
