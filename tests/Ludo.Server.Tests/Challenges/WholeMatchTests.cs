/*
 * Plays one match for 1000 coins from seating to finish, then compares both boards, both wallets
 * and the server's answers to requests made after the end.
 */
using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Hosting;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Server.Tests.Challenges;

public sealed class WholeMatchTests
{
    [Fact]
    public async Task TwoDevicesPlayAWholeMatchOnTheirOwnBoardsAndAgreeWithTheServerOnTheWinner()
    {
        await using var server = await TestServer.StartAsync(Table.Unthrottled);
        var start = server.Services.GetRequiredService<ServerOptions>().StartingCoins;
        await using var table = await Table.SeatAsync(server, MatchShortCodes.OneVsOne, skill: 1000);
        await table.ReadyAsync();
        var play = new TablePlay(table);

        // The cap turns a match that never finishes into a failure instead of an endless loop.
        await play.PlayUntilAsync(match => match.Phase == MatchPhase.Finished, mostTurns: 3000);

        // The winner's enum value serves as its seat number, 0 or 1, so 1 - winner is the loser.
        var winner = (int)play.Match.Winner!.Value;
        foreach (var replica in play.Replicas)
        {
            Assert.Equal(play.Match.Winner, replica.Match.Winner);
        }

        Assert.Equal(start + 1000, await table[winner].CoinsAsync());
        Assert.Equal(start - 1000, await table[1 - winner].CoinsAsync());
        // This claim gets no error but must add nothing: a second payout would make the last
        // balance start + 2000.
        Assert.Null((await table[winner].PlayerEventAsync(EventKeys.WinCoins, new WireData().Set(Attributes.Num, 1000))).Errors);
        Assert.Equal(ErrorCodes.Refused, (await table.EventAsync(winner, EventKeys.RollDice)).Errors?.Code);
        Assert.Equal(start + 1000, await table[winner].CoinsAsync());
    }
}
