using Ludo.Rules;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>The checks that devices and the server hold one board.</summary>
internal static class InStep
{
    /// <summary>Every device's goti spots and spot lists equal the server's, and every figure on the track stands on
    /// its goti's spot.</summary>
    public static void WithTheServer(MatchTable table) => WithTheServer(table.Server, table.ChallengeId, table.Devices);

    /// <summary>As <see cref="WithTheServer(MatchTable)"/> for <paramref name="devices"/> only (those still in the match).</summary>
    public static void WithTheServer(TestServer testServer, string challengeId, IReadOnlyList<MatchDevice> devices)
    {
        var server = ServerBoard.Of(testServer, challengeId);
        foreach (var device in devices)
        {
            var mine = device.Flow!.Match!.Snapshot();
            Assert.Equal(server.Positions, mine.Positions);
            Assert.Equal(server.SpotLists.Length, mine.SpotLists.Length);
            for (var spot = 0; spot < server.SpotLists.Length; spot++)
                Assert.True(server.SpotLists[spot].SequenceEqual(mine.SpotLists[spot]),
                    $"{device.Name}: spot {spot} holds [{string.Join(",", mine.SpotLists[spot])}], the server's [{string.Join(",", server.SpotLists[spot])}]");
            FiguresStandOnTheirSpots(device);
        }
    }

    /// <summary>After each move the devices applied, in order, their boards were one.</summary>
    public static void AfterEveryMove(MatchTable table)
    {
        var first = table.Devices[0].AfterMoves;
        foreach (var device in table.Devices.Skip(1))
        {
            Assert.Equal(first.Count, device.AfterMoves.Count);
            for (var move = 0; move < first.Count; move++)
            {
                Assert.Equal(first[move].Positions, device.AfterMoves[move].Positions);
                Assert.True(first[move].SpotLists.Zip(device.AfterMoves[move].SpotLists).All(pair => pair.First.SequenceEqual(pair.Second)),
                    $"{device.Name}: the spot lists after move {move} differ from {table.Devices[0].Name}'s");
            }
        }
    }

    private static void FiguresStandOnTheirSpots(MatchDevice device)
    {
        var board = device.Board!;
        foreach (var player in board.Players.Values)
            foreach (var goti in player.goties)
            {
                if (!goti.character.ActiveSelf || goti.currentPosition < 0 || goti.currentPosition == goti.winPosition) continue;
                var expected = board.spotIndexTo3dPosition(goti.currentPosition);
                var at = goti.character.Transform.Position;
                Assert.True(MathF.Abs(expected.X - at.X) < 0.05f && MathF.Abs(expected.Z - at.Z) < 0.05f,
                    $"{device.Name}: {goti} stands at {at}, its spot {goti.currentPosition} is at {expected}");
            }
    }

    /// <summary>The seats that rolled at least once, by the events of <paramref name="device"/>.</summary>
    public static IReadOnlySet<Colour> Rollers(MatchDevice device) =>
        device.Events.Where(e => e.Kind == MatchEventKind.Rolled).Select(e => e.Seat).ToHashSet();
}
