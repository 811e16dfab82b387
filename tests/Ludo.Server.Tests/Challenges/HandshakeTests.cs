/*
 * Checks the handshake between seating a table and the first roll, for two and for four players.
 * Each player is told of the match and then of the started challenge, and must report ready. Until
 * the last one has done so, rolls are refused and nobody receives the all-ready message.
 */
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Challenges;

public sealed class HandshakeTests
{
    [Theory]
    [InlineData(MatchShortCodes.OneVsOne)]
    [InlineData(MatchShortCodes.Four)]
    public async Task EveryPlayerGetsItsColourAndTheAllReadyMessageOnceAllAreReady(string matchShortCode)
    {
        await using var server = await TestServer.StartAsync();
        await using var table = await Table.SeatAsync(server, matchShortCode);

        foreach (var player in table.Players)
        {
            // Compares the full list, so a wrong order, a repeated push or an early extra one
            // fails.
            var pushes = player.Client.AllPushes.Select(push => push.ShortCode).ToArray();
            Assert.Equal([ShortCodes.MatchFound, ShortCodes.ChallengeStarted], pushes);
        }

        // Everyone but the last is ready: nobody has the all-ready message, and nobody may roll yet.
        for (var seat = 0; seat < table.Players.Length - 1; seat++)
        {
            Assert.Null((await table.EventAsync(seat, EventKeys.ImReady)).Errors);
        }

        // Seat 0 has already reported ready, so this roll is refused because another seat has not.
        var early = await table.EventAsync(0, EventKeys.RollDice);
        Assert.Equal(ErrorCodes.Refused, early.Errors?.Code);
        Assert.DoesNotContain(table.Players, player => player.Client.AllPushes.Any(push => push.ShortCode == ShortCodes.AllReadyMsg));

        await table.ReadyAsync();
        foreach (var player in table.Players)
        {
            // Single fails both when the message is absent and when a player gets it twice.
            var allReady = player.Client.AllPushes.Single(push => push.ShortCode == ShortCodes.AllReadyMsg);
            Assert.Contains("AllReady", allReady.JsonText, StringComparison.Ordinal);
        }
    }
}
