using System.Text;
using System.Text.Json;

namespace Ludo.Protocol;

/// <summary>Reads a JSON name or string that is usually one of a few known texts (the request fields, the operations,
/// the event keys) as that text's own string, so a request of the usual kind allocates no text for them.</summary>
internal sealed class KnownText(IEnumerable<string> texts)
{
    /// <summary>The field names of a request.</summary>
    public static readonly KnownText Fields = new(
    [
        RequestFields.Rid, RequestFields.Op, RequestFields.AccessToken, RequestFields.DoNotLinkToCurrentPlayer,
        RequestFields.ErrorOnSwitch, RequestFields.SwitchIfPossible, RequestFields.SyncDisplayName, RequestFields.MatchShortCode,
        RequestFields.Skill, RequestFields.Action, RequestFields.MatchId, RequestFields.ChallengeInstanceId, RequestFields.EventKey,
        RequestFields.Attributes, RequestFields.LeaderboardShortCode, RequestFields.EntryCount,
    ]);

    /// <summary>The operations.</summary>
    public static readonly KnownText OperationNames = new(Operations.All);

    /// <summary>The event keys of both scopes.</summary>
    public static readonly KnownText EventKeyNames = new([.. EventKeys.Challenge, .. EventKeys.Player, EventKeys.EndTurn, EventKeys.GetPlayersIds]);

    private readonly (byte[] Utf8, string Text)[] _texts = [.. texts.Distinct().Select(text => (Encoding.UTF8.GetBytes(text), text))];

    /// <summary>The text of the reader's current name or string token.</summary>
    public string Read(ref Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped && !reader.HasValueSequence)
        {
            var value = reader.ValueSpan;
            foreach (var (utf8, text) in _texts)
            {
                if (value.SequenceEqual(utf8))
                {
                    return text;
                }
            }
        }

        return reader.GetString()!;
    }
}
