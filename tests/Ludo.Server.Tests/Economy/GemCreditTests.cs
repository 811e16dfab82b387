/*
 * Checks the store's rules for bought gems and VIP points directly, without a server or sockets. A
 * purchase is recorded, then credited, and the gems credited set how many VIP points may be
 * scored. The tests try these steps out of order, twice, with the wrong amount or for the wrong
 * player, and read the balance or the board afterwards.
 */
using Ludo.Server.Storage;
using Ludo.Server.Tests.Storage;

namespace Ludo.Server.Tests.Economy;

public sealed class GemCreditTests
{
    /// <summary>
    /// A fixed time, passed in by the tests, so that ties on the board do not depend on the clock.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task GemsAreCreditedOnlyFromARecordedPurchaseAndOnlyOnce()
    {
        using var temp = await TempStore.CreateAsync();
        var player = await temp.PlayerAsync(gems: 50);

        Assert.Equal(StoreOutcome.NotFound, await temp.Store.CreditPurchaseAsync(player.PlayerId, 100));
        await temp.Store.RecordPurchaseAsync(player.PlayerId, 100);
        // The amount must match the record: 100 is on file, so a claim for 25 finds nothing and
        // leaves the record usable for the next line.
        Assert.Equal(StoreOutcome.NotFound, await temp.Store.CreditPurchaseAsync(player.PlayerId, 25));
        Assert.Equal(StoreOutcome.Done, await temp.Store.CreditPurchaseAsync(player.PlayerId, 100));
        // The credit above used the record up, so repeating it finds nothing.
        Assert.Equal(StoreOutcome.NotFound, await temp.Store.CreditPurchaseAsync(player.PlayerId, 100));

        // Index 1 holds the gems: 50 at the start plus 100 credited once is 150, where a second
        // credit would give 250.
        Assert.Equal(150, (await temp.SlotsAsync(player.PlayerId))[1]);
    }

    [Fact]
    public async Task APurchaseIsCreditedOnlyToThePlayerItWasRecordedFor()
    {
        using var temp = await TempStore.CreateAsync();
        var buyer = await temp.PlayerAsync();
        var other = await temp.PlayerAsync();
        await temp.Store.RecordPurchaseAsync(buyer.PlayerId, 25);

        Assert.Equal(StoreOutcome.NotFound, await temp.Store.CreditPurchaseAsync(other.PlayerId, 25));
        Assert.Equal(0, (await temp.SlotsAsync(other.PlayerId))[1]);
    }

    [Fact]
    public async Task VipPointsAreCappedByTheGemsCreditedAndNotScoredYet()
    {
        using var temp = await TempStore.CreateAsync();
        var player = await temp.PlayerAsync(gems: 50);
        // The 50 gems the player started with were not bought, so they allow no points.
        Assert.Equal(0, await temp.Store.AddVipScoreAsync(player.PlayerId, 50, Noon));

        await temp.Store.RecordPurchaseAsync(player.PlayerId, 25);
        await temp.Store.CreditPurchaseAsync(player.PlayerId, 25);
        // The call returns the points really added: 1,000 asked for, 25 credited, so 25. The next
        // call finds 25 - 25 = 0 left.
        Assert.Equal(25, await temp.Store.AddVipScoreAsync(player.PlayerId, 1_000, Noon));
        Assert.Equal(0, await temp.Store.AddVipScoreAsync(player.PlayerId, 25, Noon));

        var board = await temp.Store.GetVipBoardAsync(10);
        var entry = Assert.Single(board);
        Assert.Equal((1, player.PlayerId, 25L, Noon), (entry.Rank, entry.PlayerId, entry.Score, entry.When));
    }

    [Fact]
    public async Task TheVipBoardRanksBestFirstAndEarlierOnTies()
    {
        using var temp = await TempStore.CreateAsync();
        // The later of the two tied players is created first, so a board in order of insertion
        // would fail the check.
        var late = await ScoredAsync(temp, 100, Noon.AddMinutes(5));
        var best = await ScoredAsync(temp, 500, Noon.AddMinutes(9));
        var early = await ScoredAsync(temp, 100, Noon);
        // Has many gems but no purchase and no score, and must therefore not appear on the board.
        await temp.PlayerAsync(gems: 9_999);

        var board = await temp.Store.GetVipBoardAsync(10);

        Assert.Equal([best, early, late], board.Select(entry => entry.PlayerId));
        Assert.Equal([1, 2, 3], board.Select(entry => entry.Rank));
        Assert.Equal([best], (await temp.Store.GetVipBoardAsync(1)).Select(entry => entry.PlayerId));
    }

    /// <summary>
    /// The order matters: a credit needs the recorded purchase, and the score is capped by the gems
    /// credited, so the full amount counts only after both.
    /// </summary>
    private static async Task<string> ScoredAsync(TempStore temp, long gems, DateTimeOffset when)
    {
        var player = await temp.PlayerAsync();
        await temp.Store.RecordPurchaseAsync(player.PlayerId, gems);
        await temp.Store.CreditPurchaseAsync(player.PlayerId, gems);
        await temp.Store.AddVipScoreAsync(player.PlayerId, gems, when);
        return player.PlayerId;
    }
}
