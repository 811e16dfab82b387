using System.Globalization;
using Ludo.Protocol;

namespace Ludo.Server.Matchmaking;

/// <summary>The key of a matchmaking queue grain: match short code and skill, "4match/500".</summary>
public static class QueueKeys
{
    /// <summary>The key of the queue of <paramref name="matchShortCode"/> at <paramref name="skill"/>.</summary>
    public static string Of(string matchShortCode, long skill) =>
        matchShortCode + "/" + skill.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a key back; false for text that is not a key of a known match short code.</summary>
    public static bool TryRead(string key, out string matchShortCode, out long skill)
    {
        var slash = key.LastIndexOf('/');
        matchShortCode = slash > 0 ? key[..slash] : "";
        skill = 0;
        return MatchShortCodes.PlayersOf(matchShortCode) > 0 &&
            long.TryParse(key.AsSpan(slash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out skill);
    }
}
