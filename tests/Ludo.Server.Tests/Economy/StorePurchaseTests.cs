/*
 * Covers the HTTP purchase endpoint and the store records behind it. A purchase is posted with a
 * social access token, and the tests then ask IGameStore directly whether anything was recorded
 * and what the player holds. Recording and crediting are separate steps: gems reach the balance
 * when CreditPurchaseAsync finds a matching record.
 */
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Storage;
using Ludo.Server.Tests.Social;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Server.Tests.Economy;

public sealed class StorePurchaseTests
{
    [Fact]
    public async Task APurchaseIsRecordedForTheTokensPlayerAndCreditsOnlyThroughBuyGems()
    {
        await using var server = await TestServer.StartAsync("--Ludo:StartingGems=7");
        var (token, socialId) = await SocialAccounts.CreateAsync(server, "Gem Buyer");
        using var http = new SocialHttp(server);

        var (status, body) = await http.PurchaseAsync(token, 100);

        Assert.Equal(200, status);
        Assert.Equal(100, body.GetProperty(HttpFields.Gems).GetInt64());
        Assert.Equal(JsonValueKind.Number, body.GetProperty(HttpFields.PurchaseId).ValueKind);
        var store = server.Services.GetRequiredService<IGameStore>();
        var player = await store.GetOrCreatePlayerAsync(socialId, "Gem Buyer", 0, 0);
        // Still 7, the starting balance, although the purchase has succeeded: recording it adds no
        // gems. Crediting then makes 107.
        Assert.Equal(7, player.Slots[1]);
        Assert.Equal(StoreOutcome.Done, await store.CreditPurchaseAsync(player.PlayerId, 100));
        Assert.Equal(107, (await store.GetPlayerAsync(player.PlayerId))!.Slots[1]);
    }

    /// <summary>
    /// The refusal of 26, which lies between two accepted amounts, shows that the amounts form a
    /// list and not a range.
    /// </summary>
    [Theory]
    [InlineData(25, 200)]
    [InlineData(1000, 200)]
    [InlineData(26, 400)]
    [InlineData(0, 400)]
    [InlineData(-100, 400)]
    public async Task OnlyTheAmountsOnOfferAreSold(long gems, int expected)
    {
        await using var server = await TestServer.StartAsync();
        var (token, _) = await SocialAccounts.CreateAsync(server, "Offer Reader");
        using var http = new SocialHttp(server);

        Assert.Equal(expected, (await http.PurchaseAsync(token, gems)).Status);
    }

    [Fact]
    public async Task PurchasesAreRefusedWhenTestPurchasesAreOffOrTheTokenIsUnknown()
    {
        await using var server = await TestServer.StartAsync("--Ludo:AllowTestPurchases=false");
        var (token, socialId) = await SocialAccounts.CreateAsync(server, "No Store");
        using var http = new SocialHttp(server);

        Assert.Equal(403, (await http.PurchaseAsync(token, 25)).Status);
        // An unknown token gets 401 even with test purchases off, so the token is checked before
        // the setting that gives 403.
        Assert.Equal(401, (await http.PurchaseAsync("not a token", 25)).Status);
        var store = server.Services.GetRequiredService<IGameStore>();
        var player = await store.GetOrCreatePlayerAsync(socialId, "No Store", 0, 0);
        // Finding nothing to credit proves that the refused request left no record behind.
        Assert.Equal(StoreOutcome.NotFound, await store.CreditPurchaseAsync(player.PlayerId, 25));
    }
}
