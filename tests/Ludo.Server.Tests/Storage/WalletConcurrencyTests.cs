/*
 * Checks that parallel purchases cannot overspend a wallet, first within one store object and then
 * across two on the same file, where a lock held inside one object would not be enough.
 */
using Ludo.Server.Storage;

namespace Ludo.Server.Tests.Storage;

public sealed class WalletConcurrencyTests
{
    [Fact]
    public async Task HundredParallelCoinBuysOfOneGemAgainstTenGemsLetExactlyTenThrough()
    {
        using var temp = await TempStore.CreateAsync();
        var player = await temp.PlayerAsync(coins: 0, gems: 10);
        using var start = new SemaphoreSlim(0);

        var buys = Enumerable.Range(0, 100).Select(_ => Task.Run(async () =>
        {
            await start.WaitAsync(TimeSpan.FromSeconds(10));
            return await temp.Store.BuyCoinsAsync(player.PlayerId, 1, 1_000);
        })).ToArray();
        // Frees all the waiting buys together so that they compete; ToArray had to run first,
        // since the lazy query starts no tasks by itself.
        start.Release(100);
        var outcomes = await Task.WhenAll(buys).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(10, outcomes.Count(outcome => outcome == StoreOutcome.Done));
        Assert.Equal(90, outcomes.Count(outcome => outcome == StoreOutcome.ShortBalance));
        var slots = await temp.SlotsAsync(player.PlayerId);
        Assert.Equal(0, slots[1]);
        // Ten successful buys at 1,000 coins each.
        Assert.Equal(10_000, slots[0]);
    }

    [Fact]
    public async Task TwoStoresOnOneFileStillNeverSpendTheSameGemTwice()
    {
        using var temp = await TempStore.CreateAsync();
        var player = await temp.PlayerAsync(gems: 10);
        using var other = temp.Reopen();

        // Even numbers use the first store and odd ones the second, so 20 buys from each compete
        // for ten gems.
        var buys = Enumerable.Range(0, 40)
            .Select(i => Task.Run(() => (i % 2 == 0 ? temp.Store : other).BuyCoinsAsync(player.PlayerId, 1, 1)))
            .ToArray();
        var outcomes = await Task.WhenAll(buys).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(10, outcomes.Count(outcome => outcome == StoreOutcome.Done));
        Assert.Equal([10L, 0], (await temp.SlotsAsync(player.PlayerId)).Take(2));
    }
}
