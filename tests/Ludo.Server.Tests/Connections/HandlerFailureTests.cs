/*
 * Makes one operation fail inside a live server by renaming a table in its database file, then
 * checks what the clients and the log get to see. A bystander and a second player sign in while
 * the table is still there. After the rename, an account request and a new sign-in must both come
 * back as internal errors. The same connections are then used again, a push goes to the bystander,
 * and the captured log must hold the cause.
 */
using Ludo.Protocol;
using Ludo.Server.Tests.Support;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Ludo.Server.Tests.Connections;

/// <summary>A handler that throws (here: the store lost its players table under the server) gets an "INTERNAL" reply and is logged with its exception;
/// the connection, and every other player, go on.</summary>
public sealed class HandlerFailureTests
{
    [Fact]
    public async Task FailingHandlerAnswersInternalAndTheServerGoesOn()
    {
        var logs = new CapturedLogs();
        await using var server = await TestServer.StartAsync(builder => builder.Logging.AddProvider(logs));
        await using var bystander = await Bystander.SignInAsync(server, "steady");
        var (client, _) = await SocialAccounts.SignedInAsync(server, "unlucky");
        await using var unlucky = client;
        // The token is fetched before the table is renamed, so the newcomer has one to present and
        // it is the sign-in itself that fails.
        var (laterToken, _) = await SocialAccounts.CreateAsync(server, "newcomer");
        await using (var database = new SqliteConnection($"Data Source={server.DatabasePath}"))
        {
            await database.OpenAsync();
            await using var rename = database.CreateCommand();
            rename.CommandText = "ALTER TABLE players RENAME TO players_lost";
            await rename.ExecuteNonQueryAsync();
        }

        var account = await unlucky.RequestAsync(new RequestFrame { Op = Operations.AccountDetails });
        await using var newcomer = await WireClient.ConnectAsync(server);
        var signIn = await newcomer.RequestAsync(new RequestFrame { Op = Operations.SocialSignIn, AccessToken = laterToken });

        Assert.Equal(ErrorCodes.Internal, account.Errors?.Code);
        Assert.Equal(ErrorCodes.Internal, signIn.Errors?.Code);
        // The client must not see the table name, while the log must name it.
        Assert.DoesNotContain("players", account.JsonText, StringComparison.Ordinal);
        // The failed sign-in must leave the connection open and without a player, which this
        // answer shows on the very same socket.
        Assert.Equal(ErrorCodes.NotSignedIn, (await newcomer.RequestAsync(new RequestFrame { Op = Operations.PlayerEvent, EventKey = EventKeys.BuyCoins })).Errors?.Code);
        Assert.Equal(ErrorCodes.UnknownOperation, (await unlucky.RequestAsync(new RequestFrame { Op = "Teleport" })).Errors?.Code);
        var marker = Guid.NewGuid().ToString("N");
        await Pushes.SendToPlayerAsync(server, bystander.PlayerId, ShortCodes.ChatMsg, [WireField.Of(DataKeys.MsgId, marker)]);
        Assert.True((await bystander.Client.NextPushAsync(ShortCodes.ChatMsg)).Data.TryGetText(DataKeys.MsgId, out var text));
        Assert.Equal(marker, text);
        // A single log line has to satisfy all three conditions, so the level, the operation and
        // the database error belong to the same entry.
        Assert.Contains(logs.Lines, line => line.StartsWith("Error", StringComparison.Ordinal)
            && line.Contains($"Operation {Operations.AccountDetails} of connection", StringComparison.Ordinal)
            && line.Contains("no such table: players", StringComparison.Ordinal));
    }
}
