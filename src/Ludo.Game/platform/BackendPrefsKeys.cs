namespace Ludo.Game.Platform;

/// <summary>The preference keys the backend client reads.</summary>
public static class BackendPrefsKeys
{
    /// <summary>String: the challenge instance id of the current online match, read by every challenge event.</summary>
    public const string ChallengeId = "challid";

    /// <summary>String: the match id of the current online match.</summary>
    public const string MatchId = "matchId";
}
