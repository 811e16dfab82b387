/*
 * Checks that stakes held in escrow are neither lost nor paid twice: opening debits all players or
 * none, and an escrow is settled once, by payment or by refund. Most tests drive the store
 * directly through TempStore and compare balances as well as outcomes, since an outcome alone
 * would not show a stray debit. The restart test uses a whole server, because refunding open
 * escrows is part of its start-up.
 */
using System.Text.RegularExpressions;
using Ludo.Server.Storage;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Ludo.Server.Tests.Storage;

public sealed class EscrowTests
{
    [Fact]
    public async Task OpeningDebitsEveryStakeAndTheWinnerIsPaidThePotOnce()
    {
        using var temp = await TempStore.CreateAsync();
        var a = await temp.PlayerAsync(coins: 1_000);
        var b = await temp.PlayerAsync(coins: 700);

        Assert.Equal(StoreOutcome.Done, await temp.Store.OpenEscrowAsync("c-1", [a.PlayerId, b.PlayerId], 500));
        Assert.Equal((500L, 200L), await CoinsAsync(temp, a, b));

        Assert.Equal(StoreOutcome.Done, await temp.Store.PayEscrowAsync("c-1", b.PlayerId));
        Assert.Equal(StoreOutcome.AlreadyDone, await temp.Store.PayEscrowAsync("c-1", b.PlayerId));
        // Once paid, the escrow rejects another winner and a refund as well. The balances below
        // confirm it: b had 200 left and received the pot of 1,000 a single time.
        Assert.Equal(StoreOutcome.AlreadyDone, await temp.Store.PayEscrowAsync("c-1", a.PlayerId));
        Assert.Equal(StoreOutcome.AlreadyDone, await temp.Store.RefundEscrowAsync("c-1"));
        Assert.Equal((500L, 1_200L), await CoinsAsync(temp, a, b));
    }

    [Fact]
    public async Task OneShortPlayerOpensNothingAndDebitsNobody()
    {
        using var temp = await TempStore.CreateAsync();
        var rich = await temp.PlayerAsync(coins: 1_000);
        // One coin below the stake, so the rich player's debit must not survive the poor player's
        // failure.
        var poor = await temp.PlayerAsync(coins: 499);

        Assert.Equal(StoreOutcome.ShortBalance, await temp.Store.OpenEscrowAsync("c-2", [rich.PlayerId, poor.PlayerId], 500));

        Assert.Equal(1_000, (await temp.SlotsAsync(rich.PlayerId))[0]);
        Assert.Equal(499, (await temp.SlotsAsync(poor.PlayerId))[0]);
        // NotFound shows that the failed opening left no escrow behind, and the next line that its
        // id can still be used.
        Assert.Equal(StoreOutcome.NotFound, await temp.Store.RefundEscrowAsync("c-2"));
        Assert.Equal(StoreOutcome.Done, await temp.Store.OpenEscrowAsync("c-2", [rich.PlayerId], 500));
    }

    [Theory]
    [InlineData("unknown challenge")]
    [InlineData("winner not seated")]
    [InlineData("opened twice")]
    public async Task AnEscrowRefusesWhatItDoesNotHold(string fault)
    {
        using var temp = await TempStore.CreateAsync();
        var a = await temp.PlayerAsync(coins: 100);
        var stranger = await temp.PlayerAsync(coins: 100);
        // Leaves a with 40 of 100 coins. Each refusal below has to keep that 40 and the stranger's
        // 100 unchanged.
        await temp.Store.OpenEscrowAsync("c-3", [a.PlayerId], 60);

        var outcome = fault switch
        {
            "unknown challenge" => await temp.Store.PayEscrowAsync("c-none", a.PlayerId),
            "winner not seated" => await temp.Store.PayEscrowAsync("c-3", stranger.PlayerId),
            _ => await temp.Store.OpenEscrowAsync("c-3", [a.PlayerId], 60),
        };

        Assert.Equal(fault == "opened twice" ? StoreOutcome.AlreadyDone : StoreOutcome.NotFound, outcome);
        Assert.Equal(40, (await temp.SlotsAsync(a.PlayerId))[0]);
        Assert.Equal(100, (await temp.SlotsAsync(stranger.PlayerId))[0]);
    }

    [Fact]
    public async Task ARestartRefundsEveryOpenEscrowAndLeavesSettledOnesAlone()
    {
        var logs = new CapturedLogs();
        // The refund count is read from the log, so the storage category is set to Information to
        // let that line through.
        await using var server = await TestServer.StartAsync(builder => builder.Logging.AddProvider(logs),
            "--Logging:LogLevel:Ludo.Server.Storage=Information");
        var store = server.Services.GetRequiredService<IGameStore>();
        var a = await PlayerOf(server, store, "refund a", 1_000);
        var b = await PlayerOf(server, store, "refund b", 1_000);
        var c = await PlayerOf(server, store, "refund c", 1_000);
        // Before the restart a has 700, b 500 and c 800 + 400 = 1,200. Refunding only c-open
        // returns 300 each to a and b, giving 1,000 and 800, while c keeps the pot.
        await store.OpenEscrowAsync("c-open", [a, b], 300);
        await store.OpenEscrowAsync("c-paid", [b, c], 200);
        await store.PayEscrowAsync("c-paid", c);

        await server.RestartAsync();
        var restarted = server.Services.GetRequiredService<IGameStore>();

        Assert.Equal(1_000, (await restarted.GetPlayerAsync(a))!.Slots[0]);
        Assert.Equal(800, (await restarted.GetPlayerAsync(b))!.Slots[0]);
        Assert.Equal(1_200, (await restarted.GetPlayerAsync(c))!.Slots[0]);
        Assert.Equal(StoreOutcome.AlreadyDone, await restarted.RefundEscrowAsync("c-open"));
        Assert.Equal(0, await restarted.RefundOpenEscrowsAsync());
        var refundedAtEachStart = logs.Lines
            .Select(line => Regex.Match(line, @"refunded (\d+) escrows left open"))
            .Where(match => match.Success)
            .Select(match => match.Groups[1].Value)
            .ToList();
        // The same capture spans both starts: the first found nothing to refund, the last found
        // one escrow. A single matching line would fail, as both positions would then hold the
        // same number.
        Assert.Equal(("0", "1"), (refundedAtEachStart[0], refundedAtEachStart[^1]));
    }

    /// <summary>
    /// Slot 0 of a wallet holds the coins.
    /// </summary>
    private static async Task<(long, long)> CoinsAsync(TempStore temp, PlayerRecord a, PlayerRecord b) =>
        ((await temp.SlotsAsync(a.PlayerId))[0], (await temp.SlotsAsync(b.PlayerId))[0]);

    /// <summary>
    /// The social account is made over HTTP, but the game account is made directly in the store,
    /// because the coins given count only when the player is first created.
    /// </summary>
    private static async Task<string> PlayerOf(TestServer server, IGameStore store, string name, long coins)
    {
        var (_, socialId) = await SocialAccounts.CreateAsync(server, name);
        return (await store.GetOrCreatePlayerAsync(socialId, name, coins, 0)).PlayerId;
    }
}
