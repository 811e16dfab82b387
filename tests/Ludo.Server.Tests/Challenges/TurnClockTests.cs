/*
 * Leaves the first seat of a one-on-one table idle past a one-second turn, then checks what both
 * devices are told and which seat may roll.
 */
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Challenges;

public sealed class TurnClockTests
{
    [Fact]
    public async Task TheClockPassesAnIdleTurnOnTheServerAndALateRollIsRefused()
    {
        await using var server = await TestServer.StartAsync("--Ludo:TurnTime=00:00:01");
        await using var table = await Table.SeatAsync(server, MatchShortCodes.OneVsOne);
        await table.ReadyAsync();

        // Both devices, the idle one included, must hear that the timeout gave turn 1 to Green,
        // which is seat 1 here.
        foreach (var player in table.Players)
        {
            var passed = await player.Client.NextPushAsync(ShortCodes.TurnMsg);
            Assert.True(passed.Data.TryGetText(DataKeys.Reason, out var reason) && reason == TurnReasons.Timeout, passed.JsonText);
            Assert.True(passed.Data.TryGetInt32(DataKeys.Turn, out var turn) && turn == 1, passed.JsonText);
            Assert.True(passed.Data.TryGetText(DataKeys.Seat, out var seat) && seat == "Green", passed.JsonText);
        }

        // Seat 0 asks after its turn has passed and must be refused; seat 1 then has to roll
        // before its own second runs out.
        var late = await table.EventAsync(0, EventKeys.RollDice);
        Assert.Equal(ErrorCodes.Refused, late.Errors?.Code);

        var onTime = await table.EventAsync(1, EventKeys.RollDice);
        Assert.Null(onTime.Errors);
        var roll = await table[0].Client.NextPushAsync(ShortCodes.RollDiceMsg);
        Assert.True(roll.Data.TryGetText(DataKeys.Seat, out var roller) && roller == "Green", roll.JsonText);
    }
}
