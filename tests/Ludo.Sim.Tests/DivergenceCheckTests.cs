/*
 * Tests how DivergenceCheck compares the boards that several devices report for one match, both
 * with each other and with the server's board. A test builds boards by replaying moves through
 * After, hands them in with Record, and then reads the counters and the texts the check passed to
 * its report callback. Moves are numbered by how often a device has recorded, so the order of the
 * Record calls for one device matters. The last test calls BoardView.DifferenceFrom directly.
 */
using Ludo.Rules;
using Ludo.Sim.Online;

namespace Ludo.Sim.Tests;

public sealed class DivergenceCheckTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this list starts empty and holds
    /// only the reports of the running test.
    /// </summary>
    private readonly List<string> _reports = [];

    /// <summary>
    /// Replays the moves on a new board and returns the view after the last one, so a device's
    /// second move has to be written with its first in front. A goti starts on -1 and a 6 brings it
    /// to 0; a further 2 then takes it to 2, which are the positions the reports below quote.
    /// </summary>
    private static BoardView After(params (Colour Colour, int Index, int Steps)[] moves)
    {
        var board = new BoardModel();
        foreach (var (colour, index, steps) in moves)
        {
            board.ApplyMove(colour, index, steps);
        }

        return BoardView.Of(board);
    }

    [Fact]
    public void BoardsThatAgreeMoveByMoveCountNothing()
    {
        var check = new DivergenceCheck(3, _reports.Add);
        foreach (var device in new[] { 0, 1, 2 })
        {
            check.Record(device, After((Colour.Blue, 0, 6)));
            check.Record(device, After((Colour.Blue, 0, 6), (Colour.Blue, 0, 3)));
        }

        // Three devices with two boards each still make two moves, because Fewest is the count of
        // the device that is furthest behind, not a sum.
        Assert.Equal((0, 2), (check.Divergences, check.Fewest));
        Assert.Empty(_reports);
    }

    [Fact]
    public void AMoveAfterWhichOneDeviceDiffersCountsOnceAndSaysWhere()
    {
        var check = new DivergenceCheck(3, _reports.Add);
        check.Record(0, After((Colour.Blue, 0, 6)));
        check.Record(1, After((Colour.Blue, 1, 6)));
        check.Record(2, After((Colour.Blue, 2, 6)));

        // Devices 1 and 2 both differ from device 0, yet the count is per move and only the first
        // difference found is reported. "Here" is the device named first, whose Blue_0 never left
        // -1, and "there" is device 0.
        Assert.Equal(1, check.Divergences);
        Assert.Equal(["after move 1, device 1 against device 0: goti Blue_0 stands on -1 here and on 0 there"], _reports);
    }

    [Fact]
    public void AMoveIsComparedOnlyOnceEveryDeviceHasMadeIt()
    {
        var check = new DivergenceCheck(2, _reports.Add);
        check.Record(0, After((Colour.Blue, 0, 6)));
        Assert.Equal(0, check.Divergences);

        // An untouched board still counts as device 1's move 1: the number of Record calls decides
        // which move it is, not what stands on the board. It completes the pair, so the comparison
        // happens now.
        check.Record(1, BoardView.Of(new BoardModel()));

        Assert.Equal(1, check.Divergences);
    }

    [Fact]
    public void TheServerIsDueOnlyWhenEveryDeviceHasMadeTheSameMovesAndOnlyOnceForThem()
    {
        var check = new DivergenceCheck(2, _reports.Add);
        var first = After((Colour.Blue, 0, 6));
        check.Record(0, first);
        Assert.False(check.ServerDue(out _));

        check.Record(1, first);
        Assert.True(check.ServerDue(out var moves));
        Assert.Equal(1, moves);

        // Comparing is what settles the move: ServerDue was true just before and turns false
        // without any new Record.
        check.CompareWithServer(moves, first);
        Assert.False(check.ServerDue(out _));
        Assert.Equal((0, 1), (check.Divergences, check.ComparedWithServer));
    }

    [Fact]
    public void AServerBoardThatDiffersCountsTheMove()
    {
        var check = new DivergenceCheck(2, _reports.Add);
        check.Record(0, After((Colour.Blue, 0, 6)));
        check.Record(1, After((Colour.Blue, 0, 6)));

        // The server's board is one move further on, so Blue_0 is on 0 for device 0 and on 2 for
        // the server.
        check.CompareWithServer(1, After((Colour.Blue, 0, 6), (Colour.Blue, 0, 2)));

        Assert.Equal(1, check.Divergences);
        Assert.Equal(["after move 1, device 0 against the server: goti Blue_0 stands on 0 here and on 2 there"], _reports);
    }

    [Fact]
    public void AMoveThatADeviceNeverMakesCountsOnceGivenUpOn()
    {
        var check = new DivergenceCheck(3, _reports.Add);
        var first = After((Colour.Blue, 0, 6));
        check.Record(0, first);
        check.Record(1, first);
        check.Record(2, first);
        check.Record(0, After((Colour.Blue, 0, 6), (Colour.Blue, 0, 4)));

        check.GiveUpOnTheLaggards("within 10 s of the first");
        // The second call must add nothing: move 2 has already been counted as missing for devices
        // 1 and 2.
        check.GiveUpOnTheLaggards("within 10 s of the first");

        Assert.Equal((1, 1, 2), (check.Divergences, check.Fewest, check.Most));
        Assert.Equal(["after move 2, devices 1 and 2 did not make it within 10 s of the first"], _reports);
    }

    [Fact]
    public void DevicesThatAllMadeTheirMovesAreNotGivenUpOn()
    {
        var check = new DivergenceCheck(2, _reports.Add);
        check.Record(0, After((Colour.Blue, 0, 6)));
        check.Record(1, After((Colour.Blue, 0, 6)));

        check.GiveUpOnTheLaggards("within 10 s of the first");

        Assert.Equal(0, check.Divergences);
        Assert.Empty(_reports);
    }

    [Fact]
    public void SpotListsAreComparedToo()
    {
        var a = After((Colour.Blue, 0, 6));
        // Keeps the positions of the first board and replaces only the list of spot 0, so the
        // difference can come from nowhere but the spot lists.
        var b = new BoardView(a.Positions, [.. a.SpotLists.Select((list, spot) => spot == 0 ? new string?[] { "Green" } : list)]);

        Assert.StartsWith("spot 0 lists [", a.DifferenceFrom(b), StringComparison.Ordinal);
        // The board is built anew rather than reused, which shows that null, meaning no
        // difference, rests on content and not on the same reference.
        Assert.Null(a.DifferenceFrom(After((Colour.Blue, 0, 6))));
    }
}
