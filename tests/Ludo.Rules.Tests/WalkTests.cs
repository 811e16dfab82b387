/*
 * Checks how a BoardModel moves a goti, either spot by spot through a Walk or at once with
 * ApplyMove. A walk starts with BeginWalk, repeats Leave, NextSpot, CaptureBeforeStep and Arrive
 * for each step, and ends with Finish; the board counts as walking from the first call to the
 * last. The tests run that cycle in full, break its order, and ask for moves the rules refuse.
 * Each test builds its own board, so no state passes between them.
 */
namespace Ludo.Rules.Tests;

public class WalkTests
{
    [Fact]
    public void A_walk_visits_each_spot_of_the_path_and_records_the_goti_on_the_last()
    {
        var board = new BoardModel();
        board.Put(Colour.Blue, 0, 48);

        // Blue starts on 48 and takes five steps. Spot 51 is not on its path, so the walk goes 49,
        // 50, 52, 53, 54 and ends one spot further than 48 + 5.
        var walk = board.BeginWalk(Colour.Blue, 0, 5);
        var visited = new List<int>();
        for (var i = 0; i < walk.StepCount; i++)
        {
            walk.Leave();
            var next = walk.NextSpot();
            // NextSpot already records the coming spot in the goti's NextStep, before Arrive is
            // called.
            Assert.Equal(next, board.Goti(Colour.Blue, 0).NextStep);
            walk.CaptureBeforeStep();
            visited.Add(walk.Arrive());
        }

        // The last Arrive does not end the walk; the board stays in the walking state until
        // Finish.
        Assert.True(board.IsWalking);
        var landing = walk.Finish();

        Assert.False(board.IsWalking);
        Assert.Equal([49, 50, 52, 53, 54], visited);
        Assert.Equal(54, landing.Spot);
        Assert.Equal(["Blue"], board.SpotState[54]);
        // A spot with no goti holds a list with a single null, not an empty list, so the start and
        // the four spots passed through must be back to that form.
        Assert.All(new[] { 48, 49, 50, 52, 53 }, spot => Assert.Equal([null], board.SpotState[spot]));
    }

    /// <summary>
    /// The last name in each row is the call that must be refused, and the names before it are a
    /// legal beginning. The last row completes one of two steps, so Finish is still too early and
    /// the walk expects Leave again.
    /// </summary>
    [Theory]
    [InlineData(new[] { "NextSpot" }, "expects Leave()")]
    [InlineData(new[] { "Arrive" }, "expects Leave()")]
    [InlineData(new[] { "Finish" }, "expects Leave()")]
    [InlineData(new[] { "Leave", "Leave" }, "expects NextSpot()")]
    [InlineData(new[] { "Leave", "Arrive" }, "expects NextSpot()")]
    [InlineData(new[] { "Leave", "NextSpot", "Arrive" }, "expects CaptureBeforeStep()")]
    [InlineData(new[] { "Leave", "NextSpot", "CaptureBeforeStep", "Finish" }, "expects Arrive()")]
    [InlineData(new[] { "Leave", "NextSpot", "CaptureBeforeStep", "Arrive", "Finish" }, "expects Leave()")]
    public void Calls_out_of_order_are_refused_without_changing_the_board(string[] calls, string message)
    {
        var board = new BoardModel();
        board.Put(Colour.Blue, 0, 20);
        var walk = board.BeginWalk(Colour.Blue, 0, 2);
        // Runs all but the last call; for a row with one name this runs nothing.
        foreach (var call in calls[..^1])
        {
            Call(walk, call);
        }

        // Read after the legal calls, because those may change the position themselves; only the
        // refused call must leave it alone.
        var positionBefore = board.Goti(Colour.Blue, 0).CurrentPosition;
        var error = Assert.Throws<InvalidOperationException>(() => Call(walk, calls[^1]));

        Assert.Contains(message, error.Message);
        Assert.Equal(positionBefore, board.Goti(Colour.Blue, 0).CurrentPosition);
    }

    [Fact]
    public void A_finished_walk_refuses_every_call_and_frees_the_board_for_the_next_walk()
    {
        var board = new BoardModel();
        // A six brings goti 0 out of base, so that it can then walk a single step.
        board.ApplyMove(Colour.Blue, 0, 6);
        var walk = board.BeginWalk(Colour.Blue, 0, 1);
        // Goti 1 could legally leave base with a six, as the last line of the test shows, so the
        // walk in progress is the only reason for this refusal.
        Assert.Equal(MoveRefusal.WalkInProgress, Assert.Throws<IllegalMoveException>(() => board.BeginWalk(Colour.Blue, 1, 6)).Refusal);
        foreach (var call in new[] { "Leave", "NextSpot", "CaptureBeforeStep", "Arrive", "Finish" })
        {
            Call(walk, call);
        }

        Assert.Contains("has finished", Assert.Throws<InvalidOperationException>(() => walk.Leave()).Message);
        // The same request now succeeds, and its old position is still base, so the earlier
        // refusal did not move goti 1.
        Assert.Equal(Spots.Base, board.BeginWalk(Colour.Blue, 1, 6).OldPosition);
    }

    /// <summary>
    /// Steps must lie in 1 to 6, and a number outside that gives StepsOutOfRange even for a goti in
    /// base, as with -1 and -6. Within the range the path decides: from 57 even one step is too
    /// many, from 55 three are, and a goti in base cannot move by 3.
    /// </summary>
    [Theory]
    [InlineData(55, 3, MoveRefusal.CannotMoveBy)]
    [InlineData(57, 1, MoveRefusal.CannotMoveBy)]
    [InlineData(-1, 3, MoveRefusal.CannotMoveBy)]
    [InlineData(20, 0, MoveRefusal.StepsOutOfRange)]
    [InlineData(20, 7, MoveRefusal.StepsOutOfRange)]
    [InlineData(-1, -6, MoveRefusal.StepsOutOfRange)]
    public void An_illegal_walk_or_move_is_refused_before_anything_changes(int spot, int steps, MoveRefusal refusal)
    {
        var board = new BoardModel();
        // The gotis of a new board are already in base, so only other spots need Put.
        if (spot != Spots.Base)
        {
            board.Put(Colour.Blue, 0, spot);
        }

        // ToArray copies each list, so a later change to the board would not show up in this
        // snapshot as well.
        var lists = board.SpotState.Select(list => list.ToArray()).ToList();

        // Check reports the reason as a value, while BeginWalk and ApplyMove throw it; the three
        // must agree.
        Assert.Equal(refusal, board.Check(Colour.Blue, 0, steps));
        Assert.Equal(refusal, Assert.Throws<IllegalMoveException>(() => board.BeginWalk(Colour.Blue, 0, steps)).Refusal);
        Assert.Equal(refusal, Assert.Throws<IllegalMoveException>(() => board.ApplyMove(Colour.Blue, 0, steps)).Refusal);
        Assert.False(board.IsWalking);
        Assert.Equal(spot, board.Goti(Colour.Blue, 0).CurrentPosition);
        Assert.Equal(lists, board.SpotState.Select(list => list.ToArray()));
    }

    /// <summary>
    /// FinalDestination is plain counting and does not follow the colour's path. Blue on 48 with 5
    /// gives 53 here, although the walk with the same numbers in the first test lands on 54 because
    /// it skips 51.
    /// </summary>
    [Theory]
    [InlineData(Colour.Blue, 20, 4, 24)]
    [InlineData(Colour.Red, 49, 5, 54)]
    [InlineData(Colour.Blue, 48, 5, 53)]
    [InlineData(Colour.Yellow, -1, 6, 18)]
    public void The_final_destination_counts_from_the_spot_after_the_current_one_modulo_76(
        Colour colour, int spot, int steps, int finalDestination)
    {
        var board = new BoardModel();
        if (spot != Spots.Base)
        {
            board.Put(colour, 0, spot);
        }

        Assert.Equal(finalDestination, board.BeginWalk(colour, 0, steps).FinalDestination);
    }

    /// <summary>
    /// Turns a name from the inline data into a call, since attributes can hold strings but not
    /// delegates. A misspelt name throws ArgumentException, which Assert.Throws for
    /// InvalidOperationException does not accept, so the test fails instead of passing by accident.
    /// </summary>
    private static void Call(Walk walk, string name)
    {
        switch (name)
        {
            case "Leave": walk.Leave(); break;
            case "NextSpot": walk.NextSpot(); break;
            case "CaptureBeforeStep": walk.CaptureBeforeStep(); break;
            case "Arrive": walk.Arrive(); break;
            case "Finish": walk.Finish(); break;
            default: throw new ArgumentException(name, nameof(name));
        }
    }
}
