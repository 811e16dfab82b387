using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>Whole online matches on the real server: every device taps the die and a random movable goti for its own
/// seat, and all devices and the server keep one board from the first roll to the win.</summary>
public sealed class WholeOnlineMatchTests
{
    [Theory]
    [InlineData(MatchShortCodes.OneVsOne, 11)]
    [InlineData(MatchShortCodes.Four, 12)]
    public async Task EveryDeviceTappingPlaysAWholeMatchToAWinInStepWithTheServer(string matchShortCode, int seed)
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await MatchDevice.AccountsAsync(server, "p", MatchShortCodes.PlayersOf(matchShortCode));
        using var table = MatchTable.Seat(server, matchShortCode, accounts);
        var devices = table.Devices;
        var random = new Random(seed);
        var compared = 0;
        var checks = 0;

        MatchPump.Until(devices, () => devices.All(d => d.Winner != null), "a seat wins on every device", TimeSpan.FromMinutes(4), () =>
        {
            Assert.All(devices, d => Assert.Empty(d.Errors));
            if (!devices.All(d => d.Quiet)) return;
            var moves = devices[0].AfterMoves.Count;
            if (devices.Any(d => d.AfterMoves.Count != moves)) return;
            if (moves > compared)
            {
                InStep.WithTheServer(table);
                compared = moves;
                checks++;
            }
            foreach (var device in devices) device.Act(random);
        });

        InStep.AfterEveryMove(table);
        InStep.WithTheServer(table);
        var winner = devices[0].Winner!;
        Assert.All(devices, d => Assert.Equal(winner, d.Winner));
        Assert.Equal(winner, ServerBoard.Of(server, table.ChallengeId).Winner);
        // Most moves were compared with the server at once; the rest (a move sent by itself right after the one
        // before) were compared device against device and at the next quiet moment.
        Assert.True(checks > devices[0].AfterMoves.Count / 2, $"{checks} comparisons with the server for {devices[0].AfterMoves.Count} moves");
        Assert.All(devices, d => Assert.Equal(ColourKey.SeatsFor(devices.Count).ToHashSet(), InStep.Rollers(d)));
        var winners = devices.Where(d => d.Flow!.myPlayerColor == winner).ToArray();
        var claim = Assert.Single(winners);
        MatchPump.Until(devices, () => claim.Log.Texts.Contains("wincoins 500 done"), "the winner's device claims the pot");
    }
}
