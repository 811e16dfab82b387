using System.Diagnostics;
using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>A goti tapped after the server's clock has already passed the turn: the tap shows at once, the server
/// refuses the move, and no board (the tapping device's included) ever walks it.</summary>
public sealed class RefusedMoveTests
{
    private static readonly TimeSpan TurnTime = TimeSpan.FromSeconds(1);

    [Fact]
    public async Task AMoveTheServerRefusesNeverWalksOnTheDeviceThatTappedIt()
    {
        await using var server = await TestServer.StartAsync($"--Ludo:TurnTime={TurnTime:c}");
        var accounts = await MatchDevice.AccountsAsync(server, "r", 2);
        using var table = MatchTable.Seat(server, MatchShortCodes.OneVsOne, accounts);
        var random = new Random(9);
        var blue = table.Of("Blue");

        // Blue rolls (again on later turns, when a roll has no move) until it may choose a goti.
        MatchPump.Until(table.Devices, () => blue.Quiet && blue.Flow!.gotiMode && blue.Flow.currentPlayerColor == "Blue", "Blue may choose a goti",
            TimeSpan.FromSeconds(60), () =>
            {
                if (blue.Quiet && blue.Flow!.diceMode) blue.Act(random);
            });
        var turn = blue.Flow!.TurnNumber;
        var before = blue.Flow.Match!.Snapshot();

        // Blue's frames stop until the server's clock has passed the turn; its tap comes before it hears so.
        var watch = Stopwatch.StartNew();
        while (ServerBoard.Of(server, table.ChallengeId).TurnNumber == turn)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the server passes Blue's turn");
            Thread.Yield();
        }
        var goti = blue.Board!.Players["Blue"].goties.First(g => g.isAbleToMove);
        blue.Press(Ludo.Engine.Input.Key.Digit1 + goti.index);

        MatchPump.Until(table.Devices, () => blue.Log.Texts.Any(t => t.StartsWith("Move ", StringComparison.Ordinal) && t.Contains(" refused: ", StringComparison.Ordinal)),
            "the server refuses the late move");
        MatchPump.Until(table.Devices, () => table.Devices.All(d => d.Quiet) && blue.Flow.TurnNumber > turn, "Blue's device passes the turn on the server's word");
        Assert.Contains(blue.Log.Texts, t => t == "Dice " + before.Values[0] + " Used" || t.StartsWith("Dice ", StringComparison.Ordinal) && t.EndsWith(" Used", StringComparison.Ordinal));
        Assert.Empty(blue.AfterMoves);
        Assert.Equal(before.Positions, blue.Flow.Match.Snapshot().Positions);
        Assert.Contains(blue.Events, e => e.Kind == MatchEventKind.TimedOut && e.Turn == turn);
        InStep.WithTheServer(table);
    }
}
