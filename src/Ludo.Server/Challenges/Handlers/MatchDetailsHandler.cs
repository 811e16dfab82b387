/*
 * Answers a request for match details by turning the match id into its challenge id, asking that
 * challenge for its players and loading the stored record of each one but the sender. The sender
 * must be among those players, and this is checked before any record is read.
 */
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Connections;
using Ludo.Server.Storage;

namespace Ludo.Server.Challenges.Handlers;

/// <summary>"MatchDetails": the opponents of a match the sender plays, each with its display name and social id.</summary>
public sealed class MatchDetailsHandler(IGrainFactory grains, IGameStore store) : IOperationHandler
{
    public string Operation => Operations.MatchDetails;

    public bool NeedsSignIn => true;

    public async ValueTask HandleAsync(IOperationContext context, RequestFrame request)
    {
        if (request.MatchId is not { } matchId)
        {
            context.ReplyError(ChallengeReplyAnswer.MissingField(RequestFields.MatchId));
            return;
        }

        // Only length and prefix are tested here: "m-" and 32 more characters become "c-" and the
        // same 32, anything else is not found.
        if (MatchIds.ChallengeOf(matchId) is not { } challengeId)
        {
            context.ReplyError(new ProtocolError(ErrorCodes.NotFound, "not a match id"));
            return;
        }

        var players = await grains.GetGrain<IChallengeGrain>(challengeId).GetPlayers();
        // A well-formed id of a match that never started gives an empty list, so it ends here too.
        if (!players.Contains(context.PlayerId!))
        {
            context.Answer(ChallengeReplies.NotInChallenge);
            return;
        }

        var opponents = new List<PlayerRecord>(players.Count);
        foreach (var player in players)
        {
            // A player without a stored record is left out, so the answer can hold fewer opponents
            // than the match has.
            if (player != context.PlayerId && await store.GetPlayerAsync(player) is { } record)
            {
                opponents.Add(record);
            }
        }

        context.Reply(opponents, WriteOpponents);
    }

    /// <summary>
    /// Writes one object per opponent, with the social id nested in an object of its own; with no
    /// opponents the array is written empty.
    /// </summary>
    private static void WriteOpponents(Utf8JsonWriter writer, List<PlayerRecord> opponents)
    {
        writer.WriteStartObject();
        writer.WriteStartArray(AccountFields.Opponents);
        foreach (var opponent in opponents)
        {
            writer.WriteStartObject();
            writer.WriteString(AccountFields.Id, opponent.PlayerId);
            writer.WriteString(AccountFields.DisplayName, opponent.DisplayName);
            writer.WriteStartObject(AccountFields.ExternalIds);
            writer.WriteString(AccountFields.Fb, opponent.SocialId);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
