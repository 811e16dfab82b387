/*
 * Answers the account details request with one object built from the signed-in player's stored
 * record. HandleAsync loads the record and either replies with an error or passes it to Write,
 * which leaves the nested objects to AccountJson.
 */
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Connections;
using Ludo.Server.Storage;

namespace Ludo.Server.Accounts;

/// <summary>"AccountDetails": the signed-in player's display name, player id, social id and six currency slots.</summary>
public sealed class AccountDetailsHandler(IGameStore store) : IOperationHandler
{
    public string Operation => Operations.AccountDetails;

    /// <summary>
    /// HandleAsync relies on this when it treats PlayerId as not null.
    /// </summary>
    public bool NeedsSignIn => true;

    public async ValueTask HandleAsync(IOperationContext context, RequestFrame request)
    {
        // A signed-in id can still have no stored record, so null gets a NotFound error reply and
        // Write needs no null check.
        if (await store.GetPlayerAsync(context.PlayerId!) is not { } player)
        {
            context.ReplyError(new ProtocolError(ErrorCodes.NotFound, "the signed-in player has no account"));
            return;
        }

        context.Reply(player, Write);
    }

    private static void Write(Utf8JsonWriter writer, PlayerRecord player)
    {
        writer.WriteStartObject();
        writer.WriteString(AccountFields.DisplayName, player.DisplayName);
        writer.WriteString(AccountFields.UserId, player.PlayerId);
        AccountJson.ExternalIds(writer, player.SocialId);
        AccountJson.Currencies(writer, player.Slots);
        writer.WriteEndObject();
    }
}
