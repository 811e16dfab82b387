namespace Ludo.Game.Tests.Shop;

/// <summary>The coin offers against the real server: gems become coins at the server's rate, and the wallet shown is
/// the server's once it has answered.</summary>
public sealed class CoinOfferTests(ShopServerFixture fixture) : IClassFixture<ShopServerFixture>
{
    [Fact]
    public async Task AnOfferMovesGemsToCoins()
    {
        using var rig = await ShopRig.NewAccountAsync(fixture);

        rig.TapOffer(10);
        rig.Settle();

        Assert.Equal(("20000", "40"), (rig.Coins, rig.Gems));
        Assert.Equal([20_000, 40, 0, 0, 0, 0], rig.ServerSlots());
    }

    [Fact]
    public async Task AnOfferDearerThanTheGemsShownSendsNothingButShowsTheServersWallet()
    {
        using var rig = await ShopRig.NewAccountAsync(fixture);
        // Gems credited elsewhere: the server holds 150 while the shop still shows 50.
        await fixture.Store.RecordPurchaseAsync(rig.PlayerId, 100);
        await fixture.Store.CreditPurchaseAsync(rig.PlayerId, 100);

        rig.TapOffer(100);
        rig.Settle();

        Assert.Equal(("10000", "150"), (rig.Coins, rig.Gems));
        Assert.Equal([10_000, 150, 0, 0, 0, 0], rig.ServerSlots());
    }
}
