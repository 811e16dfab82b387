/*
 * Checks the shop's labels, locks and wallet against what the server stores. Tests open a ShopRig
 * on an account with a known wallet, tap model buttons, and look at the shop at once or after
 * Settle, when the answers have come. ServerSlots then gives the stored truth as coins, gems, the
 * model in use, and one owned flag each for models 1 to 3.
 */
using Ludo.Game.Profile;
using Ludo.Game.Scenes;

namespace Ludo.Game.Tests.Shop;

/// <summary>The shop against the real server: what a new account sees, the prices' floors, choosing and buying.</summary>
public sealed class GotiShopTests(ShopServerFixture fixture) : IClassFixture<ShopServerFixture>
{
    [Fact]
    public async Task ANewAccountShowsItsWalletWithModelZeroSelectedAndTheOthersPricedAndLocked()
    {
        using var rig = await ShopRig.NewAccountAsync(fixture);

        Assert.Equal(("10000", "50"), (rig.Coins, rig.Gems));
        Assert.Equal((ShopLabels.Selected, false, false), (rig.Label(0), rig.Interactable(0), rig.Locked(0)));
        for (var model = 1; model < 4; model++)
            Assert.Equal((ShopPanelBuilder.Prices[model], true, true), (rig.Label(model), rig.Interactable(model), rig.Locked(model)));
        Assert.Equal(0, rig.Shop.currentGoti);
    }

    [Fact]
    public async Task PressingTheModelInUseSendsNothing()
    {
        // Buying model 2 costs 200 of the 500 gems, which leaves the 300 expected in the slots
        // below.
        using var rig = await ShopRig.WithWalletAsync(fixture, 0, 500, async (store, id) =>
        {
            await store.BuyGotiAsync(id, 2);
            await store.ChangeGotiAsync(id, 2);
        });
        Assert.Equal(ShopLabels.Selected, rig.Label(2));

        rig.Tap(2);
        // Tap goes through the pointer and meets a button that is not interactable; Press calls
        // the shop's action directly, so the action itself must also ignore the model in use.
        rig.Press(2);
        Assert.Equal((ShopLabels.Selected, false), (rig.Label(2), rig.Interactable(2)));
        rig.Settle();

        Assert.Equal((ShopLabels.Selected, false), (rig.Label(2), rig.Interactable(2)));
        Assert.Equal([0, 300, 2, 0, 1, 0], rig.ServerSlots());
    }

    /// <summary>
    /// Each pair of rows sits one below a price and exactly on it: 100,000 coins for model 1, 200
    /// gems for model 2, 500 gems for model 3.
    /// </summary>
    [Theory]
    [InlineData(1, 99_999, 0, false)]
    [InlineData(1, 100_000, 0, true)]
    [InlineData(2, 0, 199, false)]
    [InlineData(2, 0, 200, true)]
    [InlineData(3, 0, 499, false)]
    [InlineData(3, 0, 500, true)]
    public async Task AModelIsBoughtFromItsPriceUp(int model, long coins, long gems, bool bought)
    {
        using var rig = await ShopRig.WithWalletAsync(fixture, coins, gems);

        rig.Tap(model);
        // The label turns before any answer, and only when the purchase was sent.
        var shownAtOnce = (rig.Label(model), rig.Locked(model));
        rig.Settle();

        Assert.Equal(bought ? (ShopLabels.Select, false) : (ShopPanelBuilder.Prices[model], true), shownAtOnce);
        // The server's answer must leave the shop as it was shown at once, whether bought or not.
        Assert.Equal(shownAtOnce, (rig.Label(model), rig.Locked(model)));
        var slots = rig.ServerSlots();
        // Slots count from zero here, so the owned flag of model 1 is at index 3 and that of model
        // 3 at index 5.
        Assert.Equal(bought ? 1 : 0, slots[2 + model]);
        // A purchase at the exact price empties the currency it is paid in and leaves the other
        // alone: coins for model 1, gems for the others.
        Assert.Equal(bought ? (model == 1 ? (0, gems) : (coins, 0)) : (coins, gems), (slots[0], slots[1]));
    }

    [Fact]
    public async Task ChoosingModelOneWhileModelThreeIsInUseSendsMinusTwo()
    {
        // The wallet pays for models 1 and 3 exactly, and model 3 is put in use before the shop
        // opens.
        using var rig = await ShopRig.WithWalletAsync(fixture, 100_000, 500, async (store, id) =>
        {
            await store.BuyGotiAsync(id, 1);
            await store.BuyGotiAsync(id, 3);
            await store.ChangeGotiAsync(id, 3);
        });
        Assert.Equal((ShopLabels.Select, ShopLabels.Selected, 3), (rig.Label(1), rig.Label(3), rig.Shop.currentGoti));

        rig.Tap(1);
        rig.Settle();

        // The server adds "gotinum" to the model in use: 3 + (-2).
        Assert.Equal(1, rig.ServerSlots()[2]);
        Assert.Equal((ShopLabels.Selected, false), (rig.Label(1), rig.Interactable(1)));
        Assert.Equal((ShopLabels.Select, true), (rig.Label(3), rig.Interactable(3)));
        Assert.Equal(1, rig.Shop.currentGoti);
    }

    [Fact]
    public async Task ABoughtModelTurnsSelectAndTappedAgainIsChosen()
    {
        using var rig = await ShopRig.WithWalletAsync(fixture, 0, 200);

        rig.Tap(2);
        Assert.Equal((ShopLabels.Select, false, true), (rig.Label(2), rig.Locked(2), rig.Interactable(2)));
        // This second tap comes before Settle, so the choice is shown without waiting for the
        // purchase's answer.
        rig.Tap(2);
        Assert.Equal((ShopLabels.Selected, false), (rig.Label(2), rig.Interactable(2)));
        Assert.Equal((ShopLabels.Select, true), (rig.Label(0), rig.Interactable(0)));
        rig.Settle();

        Assert.Equal([0, 0, 2, 0, 1, 0], rig.ServerSlots());
        // The refresh makes the shop show the account anew, so the labels below must agree with
        // the server and not just with the earlier taps.
        rig.Refresh();
        rig.Settle();
        Assert.Equal(("0", "0"), (rig.Coins, rig.Gems));
        Assert.Equal((ShopLabels.Selected, ShopLabels.Select, ShopPanelBuilder.Prices[3]), (rig.Label(2), rig.Label(0), rig.Label(3)));
    }
}
