/*
 * Follows the tie between a player and a connection from sign-in to close. Tokens come from the
 * social accounts helper and are presented over real sockets; the outcome is read from the reply,
 * from a later account request on the same socket, and from the player grain's own record of its
 * connection. Most tests share one server and so use random names. What the server does after a
 * close is polled for, since no reply announces it.
 */
using Ludo.Protocol;
using Ludo.Server.Players;
using Ludo.Server.Push;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Server.Tests.Connections;

/// <summary>"SocialSignIn" with the stand-in's tokens: the linked player is bound to the connection, a bad or expired
/// token is refused and binds nothing, and the newest connection of a player takes its pushes.</summary>
public sealed class SignInTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    private TestServer Server => fixture.Server;

    /// <summary>
    /// The flags are the same for all sign-ins here, so the token is what decides between the
    /// outcomes.
    /// </summary>
    private static RequestFrame SignIn(string token) => new()
    {
        Op = Operations.SocialSignIn,
        AccessToken = token,
        DoNotLinkToCurrentPlayer = true,
        ErrorOnSwitch = true,
        SwitchIfPossible = true,
        SyncDisplayName = true,
    };

    /// <summary>
    /// Eight random hex digits keep names distinct on the shared server, for example "ann" followed
    /// by "3f09c1ab".
    /// </summary>
    private static string Name(string prefix) => prefix + Guid.NewGuid().ToString("N")[..8];

    [Fact]
    public async Task GoodTokenSignsInTheLinkedPlayerOnceAndAgain()
    {
        var name = Name("ann");
        var (token, socialId) = await SocialAccounts.CreateAsync(Server, name);
        await using var first = await WireClient.ConnectAsync(Server);

        var reply = await first.RequestAsync(SignIn(token));

        Assert.Null(reply.Errors);
        Assert.True(reply.Data.TryGetText(AccountFields.UserId, out var playerId));
        Assert.True(reply.Data.TryGetText(AccountFields.DisplayName, out var displayName));
        Assert.Equal(name, displayName);
        var account = await first.RequestAsync(new RequestFrame { Op = Operations.AccountDetails });
        Assert.Null(account.Errors);
        // The account request carries no token, so the social id in its reply shows that the
        // connection itself remembers who signed in.
        Assert.Contains(socialId, account.JsonText, StringComparison.Ordinal);
        // The grain is asked directly, to show that the name reached the player's state and not
        // just the reply.
        Assert.Equal(name, await Server.Services.GetRequiredService<IGrainFactory>().GetGrain<IPlayerGrain>(playerId).GetDisplayName());

        // The same token on another connection must lead to the same player id, so signing in
        // again finds the player rather than creating a new one.
        await using var second = await WireClient.ConnectAsync(Server);
        var again = await second.RequestAsync(SignIn(token));
        Assert.True(again.Data.TryGetText(AccountFields.UserId, out var samePlayer));
        Assert.Equal(playerId, samePlayer);
    }

    /// <summary>
    /// An empty token counts as a field left out and gets the missing-field code; a token that is
    /// present but unknown gets the bad-token code.
    /// </summary>
    public static TheoryData<string, string, string> BadTokens => new()
    {
        { "unknown", "not-a-token-of-anyone", ErrorCodes.BadToken },
        { "empty", "", ErrorCodes.Missing },
    };

    [Theory]
    [MemberData(nameof(BadTokens))]
    public async Task BadTokenIsRefusedAndBindsNothing(string what, string token, string code)
    {
        await using var client = await WireClient.ConnectAsync(Server);

        var reply = await client.RequestAsync(SignIn(token));

        Assert.True(reply.Errors is not null, $"{what} token refused");
        Assert.Equal(code, reply.Errors.Value.Code);
        // A refused sign-in must leave the connection open but without a player, and an account
        // request tells these apart.
        var account = await client.RequestAsync(new RequestFrame { Op = Operations.AccountDetails });
        Assert.Equal(ErrorCodes.NotSignedIn, account.Errors?.Code);
    }

    [Fact]
    public async Task ExpiredTokenIsRefused()
    {
        // The lifetime of 300 ms is a server setting, so this test runs a server of its own and
        // leaves the shared one alone.
        await using var server = await TestServer.StartAsync("--Ludo:TokenLifetime=00:00:00.300");
        var (token, _) = await SocialAccounts.CreateAsync(server, "late");
        using var http = new HttpClient { BaseAddress = server.BaseAddress };
        http.DefaultRequestHeaders.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
        // Polling the social endpoint until it answers 401 proves that the token has expired
        // before it is used, which a fixed delay could not do on a slow machine.
        await Eventually.HoldsAsync(async () => (await http.GetAsync(HttpPaths.SocialMe.TrimStart('/'))).StatusCode == System.Net.HttpStatusCode.Unauthorized, "the token expiring");
        await using var client = await WireClient.ConnectAsync(server);

        var reply = await client.RequestAsync(SignIn(token));

        Assert.Equal(ErrorCodes.BadToken, reply.Errors?.Code);
        var account = await client.RequestAsync(new RequestFrame { Op = Operations.AccountDetails });
        Assert.Equal(ErrorCodes.NotSignedIn, account.Errors?.Code);
    }

    [Fact]
    public async Task FailedSignInKeepsThePlayerSignedInBefore()
    {
        var (client, playerId) = await SocialAccounts.SignedInAsync(Server, Name("fay"));
        await using (client)
        {
            // The forged token is sent on a connection that already has a player, so the refusal
            // must not undo the earlier sign-in.
            Assert.Equal(ErrorCodes.BadToken, (await client.RequestAsync(SignIn("forged"))).Errors?.Code);

            var account = await client.RequestAsync(new RequestFrame { Op = Operations.AccountDetails });
            Assert.True(account.Data.TryGetText(AccountFields.UserId, out var stillPlayer));
            Assert.Equal(playerId, stillPlayer);
        }
    }

    [Fact]
    public async Task SecondConnectionOfThePlayerTakesThePushes()
    {
        var (token, _) = await SocialAccounts.CreateAsync(Server, Name("bob"));
        // This client is not declared with a using, because closing it halfway through is a step
        // of the test.
        var old = await WireClient.ConnectAsync(Server);
        await using var newer = await WireClient.ConnectAsync(Server);
        var first = await old.RequestAsync(SignIn(token));
        Assert.True(first.Data.TryGetText(AccountFields.UserId, out var playerId));
        // Taken while the old connection is still the player's, to be compared with the address
        // found after it closes.
        var oldAddress = await Pushes.AddressOfAsync(Server, playerId);
        // From this reply on, the player's pushes belong to the newer connection, although the old
        // one stays open.
        Assert.Null((await newer.RequestAsync(SignIn(token))).Errors);

        await Pushes.SendToPlayerAsync(Server, playerId, ShortCodes.ChatMsg, [WireField.Of(DataKeys.MsgId, "to the newest")]);

        var push = await newer.NextPushAsync(ShortCodes.ChatMsg);
        Assert.True(push.Data.TryGetText(DataKeys.MsgId, out var text));
        Assert.Equal("to the newest", text);
        // A push queued for the old socket would have been written before this reply.
        await old.RequestAsync(new RequestFrame { Op = "Teleport" });
        Assert.Empty(old.AllPushes);

        // The registry's count shows when the server has dealt with the close, which happens some
        // time after the client's side is disposed.
        var registry = Server.Services.GetRequiredService<ConnectionRegistry>();
        var open = registry.Count;
        await old.DisposeAsync();
        await Eventually.HoldsAsync(() => Task.FromResult(registry.Count < open), "the old connection closing");
        // The close of the old connection must not clear the newer one's address. The helper fails
        // if the player has no address at all, and the comparison fails if it is still the old
        // one.
        Assert.NotEqual(oldAddress, await Pushes.AddressOfAsync(Server, playerId));
        await Pushes.SendToPlayerAsync(Server, playerId, ShortCodes.ChatMsg, [WireField.Of(DataKeys.MsgId, "still here")]);
        Assert.True((await newer.NextPushAsync(ShortCodes.ChatMsg)).Data.TryGetText(DataKeys.MsgId, out var after));
        Assert.Equal("still here", after);
    }

    [Fact]
    public async Task ClosedSocketLeavesThePlayerUnconnected()
    {
        var (client, playerId) = await SocialAccounts.SignedInAsync(Server, Name("cy"));
        var player = Server.Services.GetRequiredService<IGrainFactory>().GetGrain<IPlayerGrain>(playerId);
        Assert.NotNull(await player.GetConnection());

        // The abort comes before the disposal, so the test covers a client that vanishes rather
        // than one that leaves in good order.
        client.Abort();
        await client.DisposeAsync();

        await Eventually.HoldsAsync(async () => await player.GetConnection() is null, "the player grain hearing of the closed socket");
    }

    [Fact]
    public async Task SigningInAsAnotherPlayerReleasesTheFirst()
    {
        var (tokenA, _) = await SocialAccounts.CreateAsync(Server, Name("dee"));
        var (tokenB, _) = await SocialAccounts.CreateAsync(Server, Name("eve"));
        await using var client = await WireClient.ConnectAsync(Server);
        // Both sign-ins use one connection, so the second has to move it from the first player to
        // the other.
        Assert.True((await client.RequestAsync(SignIn(tokenA))).Data.TryGetText(AccountFields.UserId, out var playerA));
        Assert.True((await client.RequestAsync(SignIn(tokenB))).Data.TryGetText(AccountFields.UserId, out var playerB));

        var grains = Server.Services.GetRequiredService<IGrainFactory>();
        // There is no polling here: the first player must already be released when the reply to
        // the second sign-in arrives.
        Assert.Null(await grains.GetGrain<IPlayerGrain>(playerA).GetConnection());
        Assert.NotNull(await grains.GetGrain<IPlayerGrain>(playerB).GetConnection());
    }
}
