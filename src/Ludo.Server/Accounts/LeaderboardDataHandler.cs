/*
 * Serves the top of the one leaderboard kept here. HandleAsync checks the request in stages, each
 * failure sending its own error and ending the call before the store is read. A valid request gets
 * the store's entries, written as an array by Write, beside two text fields that echo the request.
 */
using System.Globalization;
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Connections;
using Ludo.Server.Storage;

namespace Ludo.Server.Accounts;

/// <summary>"LeaderboardData" for "vip_lb": the top 1 to 100 entries, best first, as the "data" array beside the
/// board's short code and the request id as text.</summary>
public sealed class LeaderboardDataHandler(IGameStore store) : IOperationHandler
{
    /// <summary>The most entries one request returns.</summary>
    public const int MaxEntries = 100;

    public string Operation => Operations.LeaderboardData;

    public bool NeedsSignIn => true;

    public async ValueTask HandleAsync(IOperationContext context, RequestFrame request)
    {
        // Both fields are tested for presence first, so the later checks work on real values and a
        // missing count is reported as Missing, not Invalid.
        if (request.LeaderboardShortCode is not { } board || request.EntryCount is not { } count)
        {
            context.ReplyError(new ProtocolError(ErrorCodes.Missing,
                $"a leaderboard request needs \"{RequestFields.LeaderboardShortCode}\" and \"{RequestFields.EntryCount}\""));
            return;
        }

        if (board != LeaderboardShortCodes.Vip)
        {
            context.ReplyError(new ProtocolError(ErrorCodes.NotFound, $"no leaderboard \"{board}\"; the server keeps \"{LeaderboardShortCodes.Vip}\""));
            return;
        }

        // Both ends are allowed: 1 and 100 pass, 0 and 101 are refused. This bounds the store read
        // and keeps the int cast below from losing digits.
        if (count is < 1 or > MaxEntries)
        {
            context.ReplyError(new ProtocolError(ErrorCodes.Invalid, $"\"{RequestFields.EntryCount}\" is from 1 to {MaxEntries}"));
            return;
        }

        var entries = await store.GetVipBoardAsync((int)count);
        context.Reply(
            [
                WireField.Of(AccountFields.RequestId, request.Rid.ToString(CultureInfo.InvariantCulture)),
                WireField.Of(AccountFields.LeaderboardShortCode, board),
            ],
            entries, Write);
    }

    private static void Write(Utf8JsonWriter writer, IReadOnlyList<LeaderboardEntry> entries)
    {
        writer.WriteStartArray();
        // Order and rank are taken from the store as they come; nothing is sorted or numbered
        // here.
        foreach (var entry in entries)
        {
            writer.WriteStartObject();
            writer.WriteString(AccountFields.UserId, entry.PlayerId);
            writer.WriteNumber(AccountFields.VipAtt, entry.Score);
            // The time is converted to UTC before formatting because the Z is a quoted literal,
            // which would mislabel a local time.
            writer.WriteString(AccountFields.When, entry.When.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            writer.WriteString(AccountFields.City, "");
            writer.WriteString(AccountFields.Country, "");
            writer.WriteString(AccountFields.UserName, entry.DisplayName);
            AccountJson.ExternalIds(writer, entry.SocialId);
            writer.WriteNumber(AccountFields.Rank, entry.Rank);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }
}
