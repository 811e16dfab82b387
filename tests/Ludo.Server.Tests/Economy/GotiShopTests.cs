/*
 * Checks buying and choosing goti models directly against the store. Buying compares the price
 * with the balance in that model's currency, debits it and marks the model as owned. Choosing
 * takes a difference from the current model rather than a model number, and the result must be a
 * model the player may use. Balances, ownership and choice are all read back from the same array
 * of slots.
 */
using Ludo.Protocol;
using Ludo.Server.Storage;
using Ludo.Server.Tests.Storage;

namespace Ludo.Server.Tests.Economy;

public sealed class GotiShopTests
{
    /// <summary>
    /// The rows come in pairs, one below the price and exactly at it. The last row shows that a
    /// million coins do not buy a model priced in gems.
    /// </summary>
    [Theory]
    [InlineData(1, 99_999, 0, StoreOutcome.ShortBalance)]
    [InlineData(1, 100_000, 0, StoreOutcome.Done)]
    [InlineData(2, 0, 199, StoreOutcome.ShortBalance)]
    [InlineData(2, 0, 200, StoreOutcome.Done)]
    [InlineData(3, 0, 499, StoreOutcome.ShortBalance)]
    [InlineData(3, 0, 500, StoreOutcome.Done)]
    [InlineData(2, 1_000_000, 0, StoreOutcome.ShortBalance)]
    public async Task AModelIsSoldFromItsPriceUpAndDebitsOnlyItsCurrency(int model, long coins, long gems, StoreOutcome expected)
    {
        using var temp = await TempStore.CreateAsync();
        var player = await temp.PlayerAsync(coins, gems);

        Assert.Equal(expected, await temp.Store.BuyGotiAsync(player.PlayerId, model));

        var bought = expected == StoreOutcome.Done;
        var (currency, price) = GotiPrices.Of(model)!.Value;
        var slots = await temp.SlotsAsync(player.PlayerId);
        Assert.Equal(coins - (bought && currency == CurrencySlot.Coins ? price : 0), slots[0]);
        Assert.Equal(gems - (bought && currency == CurrencySlot.Gems ? price : 0), slots[1]);
        // Slots and models are both numbered from 1 and the array from 0, hence the two
        // subtractions; model 3 is read two places after model 1.
        Assert.Equal(bought ? 1 : 0, slots[(int)CurrencySlot.OwnsModel1 - 1 + model - 1]);
    }

    [Fact]
    public async Task AnOwnedModelIsNotSoldTwice()
    {
        using var temp = await TempStore.CreateAsync();
        var player = await temp.PlayerAsync(gems: 1_000);
        await temp.Store.BuyGotiAsync(player.PlayerId, 3);

        Assert.Equal(StoreOutcome.AlreadyDone, await temp.Store.BuyGotiAsync(player.PlayerId, 3));
        // The price of 500 was taken once: 1,000 - 500 = 500.
        Assert.Equal(500, (await temp.SlotsAsync(player.PlayerId))[1]);
    }

    [Fact]
    public async Task ChangingFromModelThreeToModelOneAddsMinusTwo()
    {
        using var temp = await TempStore.CreateAsync();
        var player = await temp.PlayerAsync(coins: 100_000, gems: 500);
        await temp.Store.BuyGotiAsync(player.PlayerId, 1);
        await temp.Store.BuyGotiAsync(player.PlayerId, 3);
        // A new player stands at model 0, so adding 3 selects model 3.
        Assert.Equal(StoreOutcome.Done, await temp.Store.ChangeGotiAsync(player.PlayerId, 3));

        // From model 3, adding -2 gives 3 - 2 = 1, a model that was bought above.
        Assert.Equal(StoreOutcome.Done, await temp.Store.ChangeGotiAsync(player.PlayerId, -2));

        Assert.Equal(1, (await temp.SlotsAsync(player.PlayerId))[2]);
    }

    /// <summary>
    /// Starting from model 0, the rows aim at model 2, which is not owned, at 4, which is past the
    /// last model, and at -1, which is below the first.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(-1)]
    public async Task AChangeToAModelNotOwnedOrOutOfRangeChangesNothing(int delta)
    {
        using var temp = await TempStore.CreateAsync();
        var player = await temp.PlayerAsync(coins: 100_000);

        Assert.Equal(StoreOutcome.NotFound, await temp.Store.ChangeGotiAsync(player.PlayerId, delta));
        Assert.Equal(0, (await temp.SlotsAsync(player.PlayerId))[2]);
        // A change of 0 is accepted even though the player has bought nothing, since it stays on
        // the starting model.
        Assert.Equal(StoreOutcome.Done, await temp.Store.ChangeGotiAsync(player.PlayerId, 0));
    }
}
