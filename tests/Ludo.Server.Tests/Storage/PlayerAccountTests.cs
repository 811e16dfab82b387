/*
 * Checks that simultaneous first sign-ins for one social account create a single player, whose
 * wallet later sign-ins leave alone.
 */
namespace Ludo.Server.Tests.Storage;

public sealed class PlayerAccountTests
{
    [Fact]
    public async Task ParallelFirstSignInsMakeOnePlayerWithTheStartingWalletOnce()
    {
        using var temp = await TempStore.CreateAsync();
        var social = await temp.Store.CreateSocialAccountAsync("first comer", new byte[32], new byte[16], 1);

        // Each caller offers a different number of coins, 1,000 to 1,019, so the stored amount
        // shows that one offer won and none were added together.
        var players = await Task.WhenAll(Enumerable.Range(0, 20).Select(i =>
            Task.Run(() => temp.Store.GetOrCreatePlayerAsync(social!.SocialId, "first comer", 1_000 + i, 50))));
        var later = await temp.Store.GetOrCreatePlayerAsync(social!.SocialId, "first comer", 99_999, 99);

        var playerId = Assert.Single(players.Select(player => player.PlayerId).Distinct());
        Assert.Equal(playerId, later.PlayerId);
        Assert.Equal(players[0].Slots, later.Slots);
        Assert.InRange(later.Slots[0], 1_000, 1_019);
        Assert.Matches("^p[0-9a-f]{32}$", playerId);
    }
}
