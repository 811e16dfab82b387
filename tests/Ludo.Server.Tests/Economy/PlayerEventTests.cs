/*
 * Drives the economy's player events over a real socket against a freshly started server and
 * checks the resulting balances. Each test sets its starting coins and gems on the command line,
 * signs a player in, sends events through AccountWire and then reads the account's slots back.
 * Slot 0 holds coins and slot 1 gems, so the expected arrays follow from the starting settings and
 * the events sent.
 */
using Ludo.Protocol;
using Ludo.Server.Tests.Social;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Economy;

public sealed class PlayerEventTests
{
    [Fact]
    public async Task TheShopSellsAModelAndTheMenuChangesToItAndBack()
    {
        await using var server = await TestServer.StartAsync("--Ludo:StartingCoins=150000", "--Ludo:StartingGems=600");
        var (client, _) = await SocialAccounts.SignedInAsync(server, "Shopper One");
        // Locals are disposed in reverse order, so the client closes before the server it is
        // connected to.
        await using var _ = client;

        Assert.Null((await AccountWire.EventAsync(client, EventKeys.BuyGoti, Attributes.Num, 1)).Errors);
        Assert.Null((await AccountWire.EventAsync(client, EventKeys.BuyGoti, Attributes.Num, 3)).Errors);
        Assert.Null((await AccountWire.EventAsync(client, EventKeys.ChangeCurrentGoti, Attributes.GotiNum2, 3)).Errors);
        // The two changes, 3 and then -2, sum to 1, which is the value expected in slot 2 below.
        Assert.Null((await AccountWire.EventAsync(client, EventKeys.ChangeCurrentGoti, Attributes.GotiNum2, -2)).Errors);

        var slots = await AccountWire.SlotsAsync(client);
        // The two purchases together cost 100,000 coins and 500 gems: 150,000 leaves 50,000 and
        // 600 leaves 100. The last three slots, 1, 0, 1, match models 1 and 3 being bought and
        // model 2 not.
        Assert.Equal([50_000L, 100, 1, 1, 0, 1], slots);
    }

    [Fact]
    public async Task BuyCoinsTradesGemsAtTheRateOfTheSettings()
    {
        await using var server = await TestServer.StartAsync("--Ludo:StartingCoins=0", "--Ludo:StartingGems=50", "--Ludo:CoinsPerGem=700");
        var (client, _) = await SocialAccounts.SignedInAsync(server, "Coin Buyer");
        await using var _ = client;

        // The number is the gems to spend, not the coins wanted: 50 gems at 700 coins each give
        // 35,000 coins and leave no gems.
        Assert.Null((await AccountWire.EventAsync(client, EventKeys.BuyCoins, Attributes.Num, 50)).Errors);

        var slots = await AccountWire.SlotsAsync(client);
        Assert.Equal([35_000L, 0], slots[..2]);
    }

    [Fact]
    public async Task HundredConcurrentCoinBuysOverOneSocketAgainstTenGemsLetExactlyTenThrough()
    {
        // The high request burst lets a hundred requests through at once, so that a refusal comes
        // from the balance and not from rate limiting.
        await using var server = await TestServer.StartAsync("--Ludo:StartingCoins=0", "--Ludo:StartingGems=10", "--Ludo:RequestBurst=1000");
        var (client, _) = await SocialAccounts.SignedInAsync(server, "Racing Buyer");
        await using var _ = client;

        var replies = await Task.WhenAll(Enumerable.Range(0, 100)
            .Select(_ => AccountWire.EventAsync(client, EventKeys.BuyCoins, Attributes.Num, 1)));

        Assert.Equal(10, replies.Count(reply => reply.Errors is null));
        Assert.Equal(90, replies.Count(reply => reply.Errors?.Code == ErrorCodes.ShortBalance));
        var slots = await AccountWire.SlotsAsync(client);
        // Ten gems became 10,000 coins, 1,000 for each. A lost update or a double spend would show
        // here even if the reply counts were right.
        Assert.Equal([10_000L, 0], slots[..2]);
    }

    [Fact]
    public async Task GemsComeOnlyFromARecordedPurchaseOnceAndVipPointsOnlyFromThoseGems()
    {
        await using var server = await TestServer.StartAsync("--Ludo:StartingGems=50");
        var (token, _) = await SocialAccounts.CreateAsync(server, "Gem Crediter");
        var client = await SignInAsync(server, token);
        await using var _ = client;
        using var http = new SocialHttp(server);

        Assert.Equal(ErrorCodes.NotFound, (await AccountWire.EventAsync(client, EventKeys.BuyGems, Attributes.Num, 100)).Errors?.Code);
        Assert.Equal(200, (await http.PurchaseAsync(token, 100)).Status);
        // With 100 gems recorded, asking for 25 still finds nothing: the amount must match a
        // recorded purchase, and a part of one cannot be drawn.
        Assert.Equal(ErrorCodes.NotFound, (await AccountWire.EventAsync(client, EventKeys.BuyGems, Attributes.Num, 25)).Errors?.Code);
        Assert.Null((await AccountWire.EventAsync(client, EventKeys.BuyGems, Attributes.Num, 100)).Errors);
        Assert.Equal(ErrorCodes.NotFound, (await AccountWire.EventAsync(client, EventKeys.BuyGems, Attributes.Num, 100)).Errors?.Code);
        // Asks for 5,000 points but is granted 100, the gems just credited. That uses up the
        // allowance, so the next request finds nothing.
        var scored = await AccountWire.EventAsync(client, EventKeys.VipScore, Attributes.VipAtt, 5_000);
        var again = await AccountWire.EventAsync(client, EventKeys.VipScore, Attributes.VipAtt, 100);

        Assert.Null(scored.Errors);
        Assert.True(scored.Data.TryGet(Attributes.VipAtt, out var added));
        Assert.Equal(100, added.Number);
        Assert.Equal(ErrorCodes.NotFound, again.Errors?.Code);
        Assert.Equal(150, (await AccountWire.SlotsAsync(client))[1]);
    }

    /// <summary>
    /// Signs in with an existing token, for tests that also need that token for HTTP calls. The
    /// caller owns the returned client and must dispose it.
    /// </summary>
    internal static async Task<WireClient> SignInAsync(TestServer server, string token)
    {
        var client = await WireClient.ConnectAsync(server);
        var reply = await client.RequestAsync(new RequestFrame
        {
            Op = Operations.SocialSignIn,
            AccessToken = token,
            DoNotLinkToCurrentPlayer = true,
            ErrorOnSwitch = true,
            SwitchIfPossible = true,
            SyncDisplayName = true,
        });
        Assert.Null(reply.Errors);
        return client;
    }
}
