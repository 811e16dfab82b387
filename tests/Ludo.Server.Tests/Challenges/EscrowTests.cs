/*
 * Follows the coins of a match from the stake to the payout. Seating a table takes the stake from
 * each player, and the server itself pays the pot when one seat is left, or returns the stakes
 * when a restart cuts the match off. The player events for bidding and winning only confirm what
 * the server has already done, so the tests read the balance before and after them.
 */
using Ludo.Protocol;
using Ludo.Server.Hosting;
using Ludo.Server.Tests.Matchmaking;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Server.Tests.Challenges;

public sealed class EscrowTests
{
    [Fact]
    public async Task TheStakeIsTakenWhenTheMatchIsMadeAndThePotGoesOnceToTheLastSeatStanding()
    {
        await using var server = await TestServer.StartAsync();
        var start = server.Services.GetRequiredService<ServerOptions>().StartingCoins;
        // The skill given for the match is also the stake, so each player is 2000 coins down as
        // soon as the table is seated.
        await using var table = await Table.SeatAsync(server, MatchShortCodes.OneVsOne, skill: 2000);
        var (blue, green) = (table[0], table[1]);
        Assert.Equal(start - 2000, await blue.CoinsAsync());
        Assert.Equal(start - 2000, await green.CoinsAsync());

        // "bidcoins" confirms the stake whatever "num" says, and never takes it twice.
        Assert.Null((await blue.PlayerEventAsync(EventKeys.BidCoins, Num(99))).Errors);
        // The right amount does not help: the first event, with 99, has already used up the one
        // confirmation.
        Assert.Equal(ErrorCodes.AlreadyDone, (await blue.PlayerEventAsync(EventKeys.BidCoins, Num(2000))).Errors?.Code);
        Assert.Equal(ErrorCodes.Missing, (await green.PlayerEventAsync(EventKeys.BidCoins, WireData.Empty)).Errors?.Code);
        // A win cannot be claimed while the match is still undecided.
        Assert.Equal(ErrorCodes.Refused, (await blue.PlayerEventAsync(EventKeys.WinCoins, Num(2000))).Errors?.Code);
        Assert.Equal(start - 2000, await blue.CoinsAsync());

        await table.ReadyAsync();
        var withdrawn = await green.Client.RequestAsync(new RequestFrame { Op = Operations.WithdrawChallenge, ChallengeInstanceId = table.ChallengeId });
        Assert.Null(withdrawn.Errors);
        var left = await blue.Client.NextPushAsync(ShortCodes.LeaveMsg);
        Assert.True(left.Data.TryGetText(DataKeys.Color, out var colour) && colour == "Green", left.JsonText);
        var over = await blue.Client.NextPushAsync(ShortCodes.MatchOverMsg);
        Assert.True(over.Data.TryGetText(DataKeys.Winner, out var winner) && winner == "Blue", over.JsonText);

        // The pot of 4000 is paid before any win event: start - 2000 + 4000 = start + 2000. The
        // event below is then accepted once, and the balance at the end shows that it adds
        // nothing.
        Assert.Equal(start + 2000, await blue.CoinsAsync());
        Assert.Equal(start - 2000, await green.CoinsAsync());
        Assert.Null((await blue.PlayerEventAsync(EventKeys.WinCoins, Num(2000))).Errors);
        Assert.Equal(ErrorCodes.AlreadyDone, (await blue.PlayerEventAsync(EventKeys.WinCoins, Num(2000))).Errors?.Code);
        // Green has withdrawn, so its claim fails for not being in the challenge, and a second
        // attempt to leave is refused.
        Assert.Equal(ErrorCodes.NotInChallenge, (await green.PlayerEventAsync(EventKeys.WinCoins, Num(2000))).Errors?.Code);
        Assert.Equal(ErrorCodes.Refused, (await table.EventAsync(1, EventKeys.ILeave, new WireData().Set(Attributes.MyColor, "Green"))).Errors?.Code);
        Assert.Equal(start + 2000, await blue.CoinsAsync());
    }

    [Fact]
    public async Task AMatchCutOffByARestartGivesEveryStakeBack()
    {
        await using var server = await TestServer.StartAsync();
        var start = server.Services.GetRequiredService<ServerOptions>().StartingCoins;
        var table = await Table.SeatAsync(server, MatchShortCodes.OneVsOne, skill: 1000);
        await table.ReadyAsync();
        // One played turn makes sure the restart interrupts a match in progress and not one that
        // is still waiting to begin.
        await new TablePlay(table).PlayTurnAsync();
        Assert.Equal(start - 1000, await table[0].CoinsAsync());
        // Closed by hand and not with await using, because the connections must be gone before the
        // server restarts.
        await table.DisposeAsync();

        await server.RestartAsync();

        foreach (var player in table.Players)
        {
            // The old connections are gone, so each player signs in again with the same token to
            // reach the same account.
            var again = await Player.SignInAsync(server, player.DisplayName, player.Token);
            await using var client = again.Client;
            Assert.Equal(start, await again.CoinsAsync());
        }
    }

    /// <summary>
    /// Builds the data that the bid and win events carry.
    /// </summary>
    private static WireData Num(long stake) => new WireData().Set(Attributes.Num, stake);
}
