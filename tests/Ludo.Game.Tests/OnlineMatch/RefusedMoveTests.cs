using System.Diagnostics;
using Ludo.Engine.Input;
using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>A goti tapped after the server's clock has already passed the turn: the tap shows at once, the server
/// refuses the move, and no board (the tapping device's included) ever walks it.</summary>
public sealed class RefusedMoveTests
{
    private static readonly TimeSpan TurnTime = TimeSpan.FromSeconds(1);
    private const int Attempts = 8;

    [Fact]
    public async Task AMoveTheServerRefusesNeverWalksOnTheDeviceThatTappedIt()
    {
        await using var server = await TestServer.StartAsync($"--Ludo:TurnTime={TurnTime:c}");
        var accounts = await MatchDevice.AccountsAsync(server, "r", 2);
        using var table = MatchTable.Seat(server, MatchShortCodes.OneVsOne, accounts);
        var random = new Random(9);
        var blue = table.Of("Blue");

        // The tap races the server's turn message to Blue's device: when the message is played first the tap finds
        // the turn gone (also right); the case is tried until the tap comes first.
        var refused = false;
        for (var attempt = 0; attempt < Attempts && !refused; attempt++)
        {
            MatchPump.Until(table.Devices, () => blue.Quiet && blue.Flow!.gotiMode && blue.Flow.currentPlayerColor == "Blue", "Blue may choose a goti",
                TimeSpan.FromSeconds(60), () =>
                {
                    if (blue.Quiet && blue.Flow!.diceMode) blue.Act(random);
                });
            var turn = blue.Flow!.TurnNumber;
            var moves = blue.AfterMoves.Count;
            var before = blue.Flow.Match!.Snapshot();

            // Blue's frames stop until the server's clock has passed the turn; then its tap.
            var watch = Stopwatch.StartNew();
            while (ServerBoard.Of(server, table.ChallengeId).TurnNumber == turn)
            {
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the server passes Blue's turn");
                Thread.Yield();
            }
            var goti = blue.Board!.Players["Blue"].goties.First(g => g.isAbleToMove);
            var sent = blue.Log.Texts.Count(t => t.StartsWith("Dice ", StringComparison.Ordinal) && t.EndsWith(" Used", StringComparison.Ordinal));
            blue.Press(Key.Digit1 + goti.index);
            var tapped = blue.Log.Texts.Count(t => t.StartsWith("Dice ", StringComparison.Ordinal) && t.EndsWith(" Used", StringComparison.Ordinal)) > sent;

            MatchPump.Until(table.Devices, () => table.Devices.All(d => d.Quiet) && blue.Flow.TurnNumber > turn, "Blue's device passes the turn on the server's word");
            if (tapped)
            {
                MatchPump.Until(table.Devices, () => blue.Log.Texts.Any(t => t.StartsWith("Move ", StringComparison.Ordinal) && t.Contains(" refused: ", StringComparison.Ordinal)),
                    "the server refuses the late move");
                refused = true;
            }
            Assert.Equal(moves, blue.AfterMoves.Count);
            Assert.Equal(before.Positions, blue.Flow.Match.Snapshot().Positions);
            Assert.Contains(blue.Events, e => e.Kind == MatchEventKind.TimedOut && e.Turn == turn);
            InStep.WithTheServer(table);
        }
        Assert.True(refused, $"in {Attempts} tries a tap came before the server's turn message");
    }
}
