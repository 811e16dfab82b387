/*
 * Runs a real server process twice on one database file and compares what clients see before and
 * after the kill. The first run creates two accounts, records their wallets and starts a match;
 * the second signs in with the first run's tokens and reads the wallets again. Output of both runs
 * is gathered in one string, which is searched for secrets at the end. The private helpers wrap
 * the HTTP and socket requests that set up each step.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Cluster;

/// <summary>The server killed with SIGKILL in the middle of a match, then started again on the same database: every
/// account and every committed wallet change is there, the stakes of the cut-off match are back, and neither run wrote
/// a token or a password to its log.</summary>
public sealed class KillAndRestartTests
{
    /// <summary>
    /// Both accounts share this phrase, which is distinctive enough to search for in the log.
    /// </summary>
    private const string Password = "killed mid match 7";

    [Fact]
    public async Task KilledMidMatchKeepsEveryCommittedWalletAndAccount()
    {
        // A fresh folder for each run keeps databases of other runs out of the comparison.
        var folder = Path.Combine(Path.GetTempPath(), "ludo-server-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var database = Path.Combine(folder, "ludo.db");
        var port = FreePorts.Next();
        string[] names = ["kiltA", "kiltB"];
        var tokens = new string[2];
        var walletsBefore = new string[2];
        var logs = "";

        await using (var server = await ServerProcess.StartAsync(database, port))
        {
            var clients = new WireClient[2];
            for (var i = 0; i < 2; i++)
            {
                tokens[i] = await CreateAccountAsync(server.BaseAddress, names[i]);
                clients[i] = await SignedInAsync(server.WebSocketAddress, tokens[i]);
            }

            // The purchase gives the first wallet a change of its own, so the restart has to
            // preserve more than a starting balance.
            var buy = await clients[0].RequestAsync(new RequestFrame { Op = Operations.PlayerEvent, EventKey = EventKeys.BuyCoins, Attributes = new WireData().Set(Attributes.Num, 2) });
            Assert.True(buy.Errors is null, buy.JsonText);
            // Wallets are recorded after the purchase but before matchmaking; recorded later, they
            // would already lack the stake that has to come back.
            for (var i = 0; i < 2; i++)
            {
                walletsBefore[i] = await WalletAsync(clients[i]);
            }

            var challengeId = await StartMatchAsync(clients);
            // The first client queued first and so holds the first turn.
            var roll = await clients[0].RequestAsync(new RequestFrame { Op = Operations.ChallengeEvent, ChallengeInstanceId = challengeId, EventKey = EventKeys.RollDice });
            Assert.True(roll.Errors is null, roll.JsonText);
            // Once the other device has the roll, the match is known to be under way for both.
            await clients[1].NextPushAsync(ShortCodes.RollDiceMsg);
            // Shows that the stake has left the wallet; without this, equal wallets after the
            // restart would not prove a refund.
            Assert.NotEqual(walletsBefore[0], await WalletAsync(clients[0]));

            await server.KillAsync();
            logs += server.Output;
            foreach (var client in clients)
            {
                await client.DisposeAsync();
            }
        }

        await using (var again = await ServerProcess.StartAsync(database, port))
        {
            for (var i = 0; i < 2; i++)
            {
                // The token was issued by the first run, so this sign-in works only if the token
                // outlives the process.
                await using var client = await SignedInAsync(again.WebSocketAddress, tokens[i]);
                Assert.Equal(walletsBefore[i], await WalletAsync(client));
                // Logging in by password checks the stored credentials separately from the token.
                using var http = new HttpClient { BaseAddress = again.BaseAddress };
                var login = await http.PostAsJsonAsync(HttpPaths.SocialLogin.TrimStart('/'),
                    new Dictionary<string, string> { [HttpFields.DisplayName] = names[i], [HttpFields.Password] = Password });
                Assert.True(login.IsSuccessStatusCode, $"{names[i]} logs in after the restart");
            }

            await again.KillAsync();
            logs += again.Output;
        }

        // Proves that output was captured at all, since the searches below would also pass on an
        // empty log.
        Assert.Contains("Now listening on", logs, StringComparison.Ordinal);
        foreach (var secret in tokens.Append(Password))
        {
            Assert.DoesNotContain(secret, logs, StringComparison.Ordinal);
        }

        // Pooled SQLite connections can keep a database file open, which on some systems blocks
        // deleting the folder, so the pools are cleared first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Returns the access token from the reply body; a failure status throws before the body is
    /// read.
    /// </summary>
    private static async Task<string> CreateAccountAsync(Uri baseAddress, string name)
    {
        using var http = new HttpClient { BaseAddress = baseAddress };
        var response = await http.PostAsJsonAsync(HttpPaths.SocialAccounts.TrimStart('/'),
            new Dictionary<string, string> { [HttpFields.DisplayName] = name, [HttpFields.Password] = Password });
        response.EnsureSuccessStatusCode();
        using var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return body.RootElement.GetProperty(HttpFields.AccessToken).GetString()!;
    }

    /// <summary>
    /// The caller owns the returned connection and has to dispose it.
    /// </summary>
    private static async Task<WireClient> SignedInAsync(Uri webSocketAddress, string token)
    {
        var client = await WireClient.ConnectAsync(webSocketAddress);
        var reply = await client.RequestAsync(new RequestFrame { Op = Operations.SocialSignIn, AccessToken = token, SyncDisplayName = true });
        Assert.True(reply.Errors is null, reply.JsonText);
        return client;
    }

    /// <summary>The account's currency slots as the account details reply writes them.</summary>
    private static async Task<string> WalletAsync(WireClient client)
    {
        var account = await client.RequestAsync(new RequestFrame { Op = Operations.AccountDetails });
        Assert.True(account.Errors is null, account.JsonText);
        using var body = JsonDocument.Parse(account.JsonText);
        // The raw text is a string that outlives the parsed document, and comparing it also
        // catches a change in the order or format of the slots.
        return body.RootElement.GetProperty(FrameFields.Data).GetProperty(AccountFields.Currencies).GetRawText();
    }

    /// <summary>
    /// Queues the clients in array order, waits until each has the challenge, then reports each one
    /// ready. The returned id is the one read from the last client.
    /// </summary>
    private static async Task<string> StartMatchAsync(WireClient[] clients)
    {
        foreach (var client in clients)
        {
            var queued = await client.RequestAsync(new RequestFrame { Op = Operations.Matchmaking, MatchShortCode = MatchShortCodes.OneVsOne, Skill = 500 });
            Assert.True(queued.Errors is null, queued.JsonText);
        }

        var challengeId = "";
        foreach (var client in clients)
        {
            Assert.True((await client.NextPushAsync(ShortCodes.ChallengeStarted)).Data.TryGetText(DataKeys.ChallengeInstanceId, out challengeId));
        }

        foreach (var client in clients)
        {
            Assert.Null((await client.RequestAsync(new RequestFrame { Op = Operations.ChallengeEvent, ChallengeInstanceId = challengeId, EventKey = EventKeys.ImReady })).Errors);
        }

        // Waiting here keeps the caller from rolling before the match has everyone ready.
        await clients[0].NextPushAsync(ShortCodes.AllReadyMsg);
        return challengeId;
    }
}
