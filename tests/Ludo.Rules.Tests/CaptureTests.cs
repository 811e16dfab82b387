/*
 * Shows when a goti is captured and what the board holds at that moment. A walk made step by step
 * repeats Leave, NextSpot, CaptureBeforeStep and Arrive for each step and ends with Finish. If the
 * path stays below the change from 51 to 0, the victim goes before the last step; if it crosses,
 * Finish makes the capture. ApplyMove hides that difference and reports the captured goti in both
 * cases, and safe spots allow no capture at all.
 */
namespace Ludo.Rules.Tests;

public class CaptureTests
{
    [Fact]
    public void A_walk_that_stays_before_51_captures_a_lone_goti_before_its_last_step()
    {
        var board = new BoardModel();
        var yellow = board.Goti(Colour.Yellow, 0);
        board.Put(Colour.Yellow, 0, 20);
        board.Put(Colour.Blue, 0, 16);

        // The walk covers 17, 18, 19 and 20, so Yellow stands on its last spot.
        var walk = board.BeginWalk(Colour.Blue, 0, 4);
        var victims = new List<Goti?>();
        for (var i = 0; i < walk.StepCount; i++)
        {
            walk.Leave();
            var next = walk.NextSpot();
            victims.Add(walk.CaptureBeforeStep());
            // Yellow is already home and the spot empty before Blue arrives, so an observer sees
            // the capture first and the landing second.
            if (next == 20)
            {
                Assert.Equal(Spots.Base, yellow.CurrentPosition);
                Assert.Equal([null], board.SpotState[20]);
            }

            walk.Arrive();
        }

        var landing = walk.Finish();

        Assert.Equal([null, null, null, yellow], victims);
        // The capture was handed out during the walk, so Finish does not report it a second time.
        Assert.Null(landing.Captured);
        Assert.Equal(["Blue"], board.SpotState[20]);
    }

    [Fact]
    public void A_walk_across_51_to_0_captures_on_landing_instead()
    {
        var board = new BoardModel();
        var yellow = board.Goti(Colour.Yellow, 0);
        board.Put(Colour.Yellow, 0, 2);
        board.Put(Colour.Red, 0, 49);

        // The path is 50, 51, 0, 1, 2, which crosses the end of the shared ring.
        var walk = board.BeginWalk(Colour.Red, 0, 5);
        for (var i = 0; i < walk.StepCount; i++)
        {
            walk.Leave();
            walk.NextSpot();
            Assert.Null(walk.CaptureBeforeStep());
            walk.Arrive();
        }

        // Every step is done, yet the list still shows only Yellow. For this kind of walk it
        // changes to Red inside Finish.
        Assert.Equal(["Yellow"], board.SpotState[2]);
        Assert.Equal(2, yellow.CurrentPosition);
        var landing = walk.Finish();

        Assert.Same(yellow, landing.Captured);
        Assert.Equal(Spots.Base, yellow.CurrentPosition);
        Assert.Equal(["Red"], board.SpotState[2]);
        Assert.Null(landing.ClimbFactor);
    }

    /// <summary>
    /// Red from 49 and Green from 48 cross from 51 to 0 on their way to 2; the Blue and Yellow
    /// movers do not cross.
    /// </summary>
    [Theory]
    [InlineData(Colour.Red, 49, 5, Colour.Yellow, 2)]
    [InlineData(Colour.Blue, 16, 4, Colour.Yellow, 20)]
    [InlineData(Colour.Green, 48, 6, Colour.Blue, 2)]
    [InlineData(Colour.Yellow, 14, 1, Colour.Red, 15)]
    public void ApplyMove_reports_the_capture_either_way(Colour mover, int from, int steps, Colour victim, int spot)
    {
        var board = new BoardModel();
        // The victim is goti 3 and the mover goti 1, so a mix-up of the two indexes would be
        // noticed.
        board.Put(victim, 3, spot);
        board.Put(mover, 1, from);

        var move = board.ApplyMove(mover, 1, steps);

        Assert.Same(board.Goti(victim, 3), move.Captured);
        Assert.Equal(spot, move.To);
        Assert.Equal([mover.Key()], board.SpotState[spot]);
        Assert.Equal(Spots.Base, board.Goti(victim, 3).CurrentPosition);
        Assert.False(move.SeatWon);
    }

    [Fact]
    public void A_captured_goti_needs_a_six_to_come_out_again()
    {
        var board = new BoardModel();
        board.Put(Colour.Yellow, 0, 20);
        board.Put(Colour.Blue, 0, 16);
        board.ApplyMove(Colour.Blue, 0, 4);

        // Back in base, Yellow can use only the 6 of the two values, although it stood on spot 20
        // before.
        Assert.Equal([6], board.AvailableSteps(Colour.Yellow, 0, [5, 6]));
    }

    [Fact]
    public void No_capture_on_a_safe_spot()
    {
        var board = new BoardModel();
        board.Put(Colour.Yellow, 0, 21);
        board.Put(Colour.Blue, 0, 18);

        var move = board.ApplyMove(Colour.Blue, 0, 3);

        Assert.Null(move.Captured);
        Assert.Equal(21, board.Goti(Colour.Yellow, 0).CurrentPosition);
        // Both goties stay, listed after the marker in the order they arrived.
        Assert.Equal(["SafeZone", "Yellow", "Blue"], board.SpotState[21]);
        Assert.Equal(2, move.Landing.ClimbFactor);
    }
}
