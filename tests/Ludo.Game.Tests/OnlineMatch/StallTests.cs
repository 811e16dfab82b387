using System.Diagnostics;
using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>A device whose frames stop for longer than the server's turn clock, in the middle of a roll or a walk,
/// plays the pushes that came meanwhile in their order once it runs again and ends where the server and the other
/// device are.</summary>
public sealed class StallTests
{
    private static readonly TimeSpan TurnTime = TimeSpan.FromSeconds(1.5);

    public enum StallPoint
    {
        MidRoll,
        MidWalk,
    }

    [Theory]
    [InlineData(StallPoint.MidRoll)]
    [InlineData(StallPoint.MidWalk)]
    public async Task ADeviceThatStallsPastTheTurnClockCatchesUpInOrder(StallPoint point)
    {
        await using var server = await TestServer.StartAsync($"--Ludo:TurnTime={TurnTime:c}");
        var accounts = await MatchDevice.AccountsAsync(server, "s", 2);
        using var table = MatchTable.Seat(server, MatchShortCodes.OneVsOne, accounts);
        var random = new Random(5);
        var blue = table.Of("Blue");
        var green = table.Of("Green");

        ReachTheStallPoint(table, blue, point, random);
        var stalledTurn = blue.Flow!.TurnNumber;
        var movesBefore = blue.AfterMoves.Count;

        // Blue's frames stop; the server's clock passes Blue's turns while Green plays on.
        var watch = Stopwatch.StartNew();
        MatchPump.Until([green], () => watch.Elapsed > 2.5 * TurnTime && green.AfterMoves.Count > movesBefore
            && ServerBoard.Of(server, table.ChallengeId).TurnNumber >= stalledTurn + 3,
            "the server passes turns while Blue stalls and Green moves meanwhile", TimeSpan.FromSeconds(90), () =>
            {
                if (green.Quiet) green.Act(random);
            });
        Assert.Equal(stalledTurn, blue.Flow!.TurnNumber);
        // Blue rolled nothing while it stalled, so its turns after the stalled one ran out on the server's clock.
        Assert.Contains(green.Events, e => e.Kind == MatchEventKind.TimedOut && e.Seat == Colour.Blue && e.Turn > stalledTurn);

        // Blue runs again (the first frame after the stall is a long one) and catches up from its queued pushes.
        blue.World.Tick(3);
        MatchPump.Until(table.Devices, () => table.Devices.All(d => d.Quiet) && blue.AfterMoves.Count == green.AfterMoves.Count
            && blue.Flow!.TurnNumber == green.Flow!.TurnNumber, "Blue catches up with Green");

        Assert.Contains(blue.Events, e => e.Kind == MatchEventKind.TimedOut && e.Seat == Colour.Blue && e.Turn > stalledTurn);
        Assert.True(blue.AfterMoves.Count > movesBefore, "Blue caught up on Green's moves");
        var onServer = ServerBoard.Of(server, table.ChallengeId);
        Assert.Equal(onServer.TurnNumber, blue.Flow!.TurnNumber);
        Assert.Equal(onServer.CurrentSeat, blue.Flow.currentPlayerColor);
        Assert.Equal(onServer.CurrentSeat, green.Flow!.currentPlayerColor);
        InStep.WithTheServer(table);
        InStep.AfterEveryMove(table);
        Assert.Empty(blue.Errors);
        Assert.Empty(green.Errors);
    }

    // Both play until Green has a goti out (so Green moves while Blue stalls), then until Blue's device is in the
    // middle of a roll or a walk of Blue's.
    private static void ReachTheStallPoint(MatchTable table, MatchDevice blue, StallPoint point, Random random)
    {
        var green = table.Of("Green");
        MatchPump.Until(table.Devices, () => table.Devices.All(d => d.Quiet) && green.Board!.Players["Green"].goties.Any(g => g.currentPosition >= 0),
            "a goti of Green's comes out", TimeSpan.FromSeconds(60), () =>
            {
                foreach (var device in table.Devices)
                    if (device.Quiet) device.Act(random);
            });
        if (point == StallPoint.MidRoll)
        {
            MatchPump.Until(table.Devices, () => blue.Flow!.dice_Script!.isRolling && blue.Flow.currentPlayerColor == "Blue"
                && blue.Flow.Match!.Phase == MatchPhase.AwaitingRoll, "a roll of Blue's is under way", TimeSpan.FromSeconds(20), () =>
            {
                if (blue.Quiet) blue.Act(random);
            });
            return;
        }
        MatchPump.Until(table.Devices, () => blue.Board!.gotiIsMoving && blue.Flow!.currentPlayerColor == "Blue", "a walk of Blue's is under way",
            TimeSpan.FromSeconds(30), () =>
            {
                foreach (var device in table.Devices)
                    if (device.Quiet) device.Act(random);
            });
    }
}
