/*
 * Checks what the server passes on to the players of a four-seat match and to whom. Rolls, moves
 * and turns must reach all four in one common order, which is tested by playing a stretch of a
 * match and comparing what each connection received. Clock updates go to everyone but the sender,
 * and chat goes to the sender too, marked with the seat it really came from.
 */
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Challenges;

public sealed class RelayTests
{
    /// <summary>
    /// Only these messages are compared; pushes from the handshake before play are left out.
    /// </summary>
    private static readonly string[] Relayed = [ShortCodes.RollDiceMsg, ShortCodes.MoveGotiMsg, ShortCodes.TurnMsg];

    [Fact]
    public async Task RollsMovesAndTurnsReachEveryPlayerInTheSameOrder()
    {
        await using var server = await TestServer.StartAsync(Table.Unthrottled);
        await using var table = await Table.SeatAsync(server, MatchShortCodes.Four);
        await table.ReadyAsync();
        var play = new TablePlay(table);

        // Stops at turn number 24, which is long enough for all the seats to have had several
        // turns; mostTurns limits the play.
        await play.PlayUntilAsync(match => match.TurnNumber >= 24, mostTurns: 30);

        // Keeps the raw JSON in order of arrival, so the comparison covers the content of the
        // messages as well as their order.
        var sequences = table.Players
            .Select(player => player.Client.AllPushes.Where(push => Relayed.Contains(push.ShortCode)).Select(push => push.JsonText).ToArray())
            .ToArray();
        // Guards against a comparison of empty or very short lists, which would pass without
        // showing anything.
        Assert.True(sequences[0].Count(text => text.Contains(ShortCodes.RollDiceMsg, StringComparison.Ordinal)) >= 24);
        foreach (var sequence in sequences)
        {
            Assert.Equal(sequences[0], sequence);
        }
    }

    [Fact]
    public async Task TheClockOfTheSeatOnTurnGoesToTheOthersAndChatToEveryoneAsTheSendersSeat()
    {
        await using var server = await TestServer.StartAsync(Table.Unthrottled);
        await using var table = await Table.SeatAsync(server, MatchShortCodes.Four);
        await table.ReadyAsync();

        Assert.Null((await table.EventAsync(0, EventKeys.UpdateTimer, new WireData().Set(Attributes.TimerAtt, 14))).Errors);
        // Seat 2 is not on turn, so its clock is refused; the value 3 differs from 14 so that it
        // would be noticed if it were passed on.
        Assert.Equal(ErrorCodes.Refused, (await table.EventAsync(2, EventKeys.UpdateTimer, new WireData().Set(Attributes.TimerAtt, 3))).Errors?.Code);
        // Yellow claims to be seat 0: the line still comes as Yellow's.
        var chat = await table.EventAsync(2, EventKeys.Chat, new WireData().Set(Attributes.Pid, 0).Set(Attributes.MsgId, "gg"));
        Assert.Null(chat.Errors);

        for (var seat = 0; seat < 4; seat++)
        {
            // The chat was sent after the clock, so once the chat line is here the clock message
            // must have arrived too. Counting the timers earlier could miss one that was still on
            // its way.
            var line = await table[seat].Client.NextPushAsync(ShortCodes.ChatMsg);
            Assert.True(line.Data.TryGetInt32(DataKeys.Pid, out var pid) && pid == 2, line.JsonText);
            Assert.True(line.Data.TryGetText(DataKeys.MsgId, out var text) && text == "gg", line.JsonText);
            Assert.True(line.Data.TryGetText(DataKeys.DisplayName, out var name) && name == table[2].DisplayName, line.JsonText);
            var timers = table[seat].Client.AllPushes.Where(push => push.ShortCode == ShortCodes.TimerMsg).ToArray();
            // Seat 0 sent the clock and gets no copy, while the other seats get exactly one, with
            // the accepted value 14.
            Assert.Equal(seat == 0 ? 0 : 1, timers.Length);
            Assert.All(timers, timer => Assert.True(timer.Data.TryGetInt32(DataKeys.MatchTimer, out var clock) && clock == 14, timer.JsonText));
        }
    }
}
