/*
 * Checks that a failed write does not block or distort later writes on the same store.
 */
using Ludo.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Ludo.Server.Tests.Storage;

public sealed class FailedWriteTests
{
    [Fact]
    public async Task AWriteThatThrowsIsRolledBackAndTheWritesAfterItWork()
    {
        using var temp = await TempStore.CreateAsync();
        var player = await temp.PlayerAsync(gems: 10);

        await Assert.ThrowsAsync<SqliteException>(() => temp.Store.GetOrCreatePlayerAsync("s-no-such-account", "ghost", 1, 1));
        var outcomes = new List<StoreOutcome>();
        // Ten gems pay for ten buys at one gem each, so the eleventh must fall short, leaving ten
        // coins and no gems.
        for (var i = 0; i < 11; i++)
        {
            outcomes.Add(await temp.Store.BuyCoinsAsync(player.PlayerId, 1, 1));
        }

        Assert.Equal([.. Enumerable.Repeat(StoreOutcome.Done, 10), StoreOutcome.ShortBalance], outcomes);
        Assert.Equal([10L, 0], (await temp.SlotsAsync(player.PlayerId)).Take(2));
    }
}
