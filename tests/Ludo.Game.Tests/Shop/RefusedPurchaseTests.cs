using Ludo.Game.Platform;
using Ludo.Game.Profile;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Tests.Shop;

/// <summary>A purchase the shop showed at once but the server refused: the refresh brings the shop back to what the
/// server holds.</summary>
public sealed class RefusedPurchaseTests(ShopServerFixture fixture) : IClassFixture<ShopServerFixture>
{
    [Fact]
    public async Task APurchaseRefusedForGemsSpentOnAnotherDeviceIsUndoneByTheRefresh()
    {
        using var rig = await ShopRig.WithWalletAsync(fixture, 0, 500);
        Assert.Equal("500", rig.Gems);
        // The same player on a second device buys model 2, which leaves 300 gems where the shop still shows 500.
        using (var other = OnlineSeat.SignedIn(fixture.Server, rig.Token))
        {
            var bought = other.Await(done => other.Client.PlayerEvent(EventKeys.BuyGoti, new EventAttributes().Number(Attributes.Num, 2), done), "the other device's purchase");
            Assert.False(bought.HasErrors, bought.ErrorsJson);
        }

        rig.Tap(3);
        Assert.Equal((ShopLabels.Select, false), (rig.Label(3), rig.Locked(3)));
        rig.Settle();

        Assert.Equal((ShopPanelBuilder.Prices[3], true, true), (rig.Label(3), rig.Locked(3), rig.Interactable(3)));
        Assert.Equal((ShopLabels.Select, false), (rig.Label(2), rig.Locked(2)));
        Assert.Equal(("0", "300"), (rig.Coins, rig.Gems));
        Assert.Equal([0, 300, 0, 0, 1, 0], rig.ServerSlots());
    }

    [Fact]
    public async Task ARefusedPurchaseChosenBeforeTheAnswerLeavesModelZeroSelectedAndTheModelPricedAndTappable()
    {
        using var rig = await ShopRig.WithWalletAsync(fixture, 100_000, 0);
        // Spent elsewhere after the shop showed the wallet.
        Assert.Equal(Ludo.Server.Storage.StoreOutcome.Done, await fixture.Store.OpenEscrowAsync("c-shop-" + rig.PlayerId, [rig.PlayerId], 1));

        rig.Tap(1);
        rig.Tap(1);
        Assert.Equal((ShopLabels.Selected, false), (rig.Label(1), rig.Interactable(1)));
        rig.Settle();

        Assert.Equal((ShopPanelBuilder.Prices[1], true, true), (rig.Label(1), rig.Interactable(1), rig.Locked(1)));
        Assert.Equal((ShopLabels.Selected, false), (rig.Label(0), rig.Interactable(0)));
        Assert.Equal(0, rig.Shop.currentGoti);
        Assert.Equal([99_999, 0, 0, 0, 0, 0], rig.ServerSlots());
    }

    [Fact]
    public async Task AnAnswerAskedForBeforeAPurchaseDoesNotUndoIt()
    {
        using var rig = await ShopRig.WithWalletAsync(fixture, 0, 200);

        // The refresh leaves before the purchase, so its answer shows model 2 not owned yet.
        rig.Refresh();
        rig.Tap(2);
        rig.Settle();

        Assert.Equal((ShopLabels.Select, false), (rig.Label(2), rig.Locked(2)));
        Assert.Equal(1, rig.ServerSlots()[4]);
    }
}
