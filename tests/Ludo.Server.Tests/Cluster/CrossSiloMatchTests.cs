using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Hosting;
using Ludo.Server.Tests.Challenges;
using Ludo.Server.Tests.Matchmaking;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Server.Tests.Cluster;

/// <summary>A 1v1 match whose players are connected to different silos plays to the end: every roll, move and turn message
/// reaches both devices (each replays it on its own board and times out on a lost one), both hear who won once, and the pot is paid once.</summary>
public sealed class CrossSiloMatchTests
{
    [Fact]
    public async Task MatchAcrossTwoSilosPlaysToTheEndWithEveryPushDelivered()
    {
        // The devices play as fast as replies come, far above a person's pace, so the rate limit is lifted.
        await using var silos = await TwoSilos.StartAsync("--Ludo:RequestsPerSecond=100000", "--Ludo:RequestBurst=100000");
        var start = silos.First.Services.GetRequiredService<ServerOptions>().StartingCoins;
        Player[] players = [await Player.SignInAsync(silos.First, "westa"), await Player.SignInAsync(silos.Second, "eastb")];
        await using var table = await Table.SeatAsync(players, MatchShortCodes.OneVsOne, 500);
        await table.ReadyAsync();
        var play = new TablePlay(table);

        await play.PlayUntilAsync(match => match.Phase == MatchPhase.Finished, mostTurns: 3000);

        var winner = (int)play.Match.Winner!.Value;
        Assert.All(play.Replicas, replica => Assert.Equal(play.Match.Winner, replica.Match.Winner));
        foreach (var player in players)
        {
            var over = Assert.Single(player.Client.AllPushes, push => push.ShortCode == ShortCodes.MatchOverMsg);
            Assert.True(over.Data.TryGetText(DataKeys.Winner, out var colour), over.JsonText);
            Assert.Equal(ColourCodes.KeyOf(winner + 1), colour);
        }

        Assert.Equal(start + 500, await table[winner].CoinsAsync());
        Assert.Equal(start - 500, await table[1 - winner].CoinsAsync());
    }
}
