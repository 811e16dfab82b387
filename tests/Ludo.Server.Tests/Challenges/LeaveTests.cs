/*
 * Covers the ways a seat can be lost during a match, and the one case where it is kept. A player
 * can give up with an event, withdraw from the challenge, or stay disconnected longer than the
 * grace time. The remaining players are told, the turn moves on if needed, and the last seat
 * standing takes the pot. The disconnect tests shorten the server's times through start options,
 * so their results depend on how those times relate to each other.
 */
using Ludo.Protocol;
using Ludo.Server.Hosting;
using Ludo.Server.Tests.Matchmaking;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Server.Tests.Challenges;

public sealed class LeaveTests
{
    [Fact]
    public async Task ASeatThatGivesUpLeavesTheTurnOrderAndTheOthersAreTold()
    {
        await using var server = await TestServer.StartAsync();
        await using var table = await Table.SeatAsync(server, MatchShortCodes.Four);
        await table.ReadyAsync();

        // Blue is on turn and gives up: the turn passes to Green.
        Assert.Null((await table.EventAsync(0, EventKeys.ILeave, new WireData().Set(Attributes.MyColor, "Blue"))).Errors);
        // Starts at seat 1 because the seat that left is not told about itself, which is checked
        // after the loop. The leave message is awaited before the turn message, and the turn
        // carries the reason Left, so clients can tell it from a timeout.
        for (var seat = 1; seat < 4; seat++)
        {
            var left = await table[seat].Client.NextPushAsync(ShortCodes.LeaveMsg);
            Assert.True(left.Data.TryGetText(DataKeys.Color, out var colour) && colour == "Blue", left.JsonText);
            var turn = await table[seat].Client.NextPushAsync(ShortCodes.TurnMsg);
            Assert.True(turn.Data.TryGetText(DataKeys.Seat, out var next) && next == "Green", turn.JsonText);
            Assert.True(turn.Data.TryGetText(DataKeys.Reason, out var reason) && reason == TurnReasons.Left, turn.JsonText);
        }

        Assert.DoesNotContain(table[0].Client.AllPushes, push => push.ShortCode == ShortCodes.LeaveMsg);
        // Blue can no longer roll, while Green can do so at once, so the server's turn order
        // agrees with the message it sent.
        Assert.Equal(ErrorCodes.Refused, (await table.EventAsync(0, EventKeys.RollDice)).Errors?.Code);
        Assert.Null((await table.EventAsync(1, EventKeys.RollDice)).Errors);

        // Green withdraws and Yellow gives up: Red, the last seat standing, wins the four stakes.
        Assert.Null((await table[1].Client.RequestAsync(new RequestFrame { Op = Operations.WithdrawChallenge, ChallengeInstanceId = table.ChallengeId })).Errors);
        Assert.Null((await table.EventAsync(2, EventKeys.ILeave, new WireData().Set(Attributes.MyColor, "Yellow"))).Errors);
        var over = await table[3].Client.NextPushAsync(ShortCodes.MatchOverMsg);
        Assert.True(over.Data.TryGetText(DataKeys.Winner, out var winner) && winner == "Red", over.JsonText);
        var start = server.Services.GetRequiredService<ServerOptions>().StartingCoins;
        // Four stakes of 500 make a pot of 2000. Red paid one of them itself, which leaves a gain
        // of 1500.
        Assert.Equal(start + 1500, await table[3].CoinsAsync());
        Assert.Equal(start - 500, await table[0].CoinsAsync());
    }

    [Fact]
    public async Task APlayerWhoStaysAwayPastTheGraceLosesTheSeatAndThePotGoesToTheOther()
    {
        // A grace of 300 milliseconds lets the absence run out quickly, so the test need not wait
        // long.
        await using var server = await TestServer.StartAsync("--Ludo:DisconnectGrace=00:00:00.300");
        var start = server.Services.GetRequiredService<ServerOptions>().StartingCoins;
        await using var table = await Table.SeatAsync(server, MatchShortCodes.OneVsOne, skill: 500);
        await table.ReadyAsync();

        // Drops the connection without giving up or withdrawing, so only the grace time can end
        // Blue's seat.
        table[0].Client.Abort();

        var left = await table[1].Client.NextPushAsync(ShortCodes.LeaveMsg);
        Assert.True(left.Data.TryGetText(DataKeys.Color, out var colour) && colour == "Blue", left.JsonText);
        var over = await table[1].Client.NextPushAsync(ShortCodes.MatchOverMsg);
        Assert.True(over.Data.TryGetText(DataKeys.Winner, out var winner) && winner == "Green", over.JsonText);
        // The pot is 1000 and Green had paid 500 of it, so the gain is 500.
        Assert.Equal(start + 500, await table[1].CoinsAsync());
    }

    [Fact]
    public async Task APlayerWhoComesBackWithinTheGraceKeepsTheSeatAndGetsThePushesOnTheNewConnection()
    {
        // The turn time must stay well above the grace. With 1.5 and 4 seconds, the first timeout
        // comes after the grace would have ended, so a seat that was going to be lost would be
        // lost by then.
        await using var server = await TestServer.StartAsync("--Ludo:DisconnectGrace=00:00:01.500", "--Ludo:TurnTime=00:00:04");
        await using var table = await Table.SeatAsync(server, MatchShortCodes.OneVsOne);
        await table.ReadyAsync();

        table[0].Client.Abort();
        // Signs in with the same token, which ties the new connection to the player who holds the
        // seat.
        var back = await Player.SignInAsync(server, table[0].DisplayName, table[0].Token);
        await using var backClient = back.Client;

        // The turn clock runs out long after the grace: the seat is still Blue's, and both connections hear the clock.
        foreach (var client in new[] { back.Client, table[1].Client })
        {
            var passed = await client.NextPushAsync(ShortCodes.TurnMsg);
            Assert.True(passed.Data.TryGetText(DataKeys.Reason, out var reason) && reason == TurnReasons.Timeout, passed.JsonText);
        }

        // This check has meaning only after the timeout above, when the grace is over and a leave
        // or match-over message would already have arrived.
        Assert.DoesNotContain(table[1].Client.AllPushes, push => push.ShortCode is ShortCodes.LeaveMsg or ShortCodes.MatchOverMsg);
        // The timeout passed the turn to Green. Its roll must also reach Blue's new connection,
        // which shows that play goes on there after the clock message.
        Assert.Null((await table.EventAsync(1, EventKeys.RollDice)).Errors);
        await back.Client.NextPushAsync(ShortCodes.RollDiceMsg);
    }
}
