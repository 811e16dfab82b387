/*
 * Lists the signed-in player's friends as the store returns them. HandleAsync makes one store call
 * and hands the result to Write, which emits an object holding a single array and shares the
 * external ids layout with the other account replies through AccountJson.
 */
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Connections;
using Ludo.Server.Storage;

namespace Ludo.Server.Accounts;

/// <summary>"GameFriends": the player's social friends who have a game account, by display name (without case).</summary>
public sealed class GameFriendsHandler(IGameStore store) : IOperationHandler
{
    public string Operation => Operations.GameFriends;

    public bool NeedsSignIn => true;

    public async ValueTask HandleAsync(IOperationContext context, RequestFrame request)
    {
        var friends = await store.GetGameFriendsAsync(context.PlayerId!);
        context.Reply(friends, Write);
    }

    private static void Write(Utf8JsonWriter writer, IReadOnlyList<PlayerRecord> friends)
    {
        writer.WriteStartObject();
        writer.WriteStartArray(AccountFields.Friends);
        // Entries keep the store's order, so any sorting has to happen there; with no friends the
        // client still gets an empty array.
        foreach (var friend in friends)
        {
            writer.WriteStartObject();
            writer.WriteString(AccountFields.Id, friend.PlayerId);
            writer.WriteString(AccountFields.DisplayName, friend.DisplayName);
            AccountJson.ExternalIds(writer, friend.SocialId);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
