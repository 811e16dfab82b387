namespace Ludo.Server.Challenges;

/// <summary>A match and its challenge share one random token: the match id is "m-" and the challenge instance id
/// "c-" before it, so match details find the challenge without a lookup table.</summary>
public static class MatchIds
{
    /// <summary>A new match id from 128 random bits.</summary>
    public static string NewMatchId() => "m-" + Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();

    /// <summary>The challenge instance id of a match id, or null for text that is not a match id.</summary>
    public static string? ChallengeOf(string matchId) =>
        matchId.Length == 34 && matchId.StartsWith("m-", StringComparison.Ordinal) ? "c-" + matchId[2..] : null;

    /// <summary>True for text of the form of a challenge instance id, so a made-up id is refused without a grain.</summary>
    public static bool IsChallengeId(string challengeId) =>
        challengeId.Length == 34 && challengeId.StartsWith("c-", StringComparison.Ordinal) &&
        !challengeId.AsSpan(2).ContainsAnyExcept("0123456789abcdef");
}
