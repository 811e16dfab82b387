/*
 * Checks the lists in BoardModel.SpotState as goties leave, pass and reach spots. A list holds
 * colour keys in order of arrival, after the "SafeZone" marker on a safe spot; an ordinary empty
 * spot holds a single null. Moves run either through ApplyMove at once or through BeginWalk, where
 * each step calls Leave, NextSpot, CaptureBeforeStep and Arrive, and Finish closes the walk.
 */
namespace Ludo.Rules.Tests;

public class SpotListUpdateTests
{
    [Theory]
    [InlineData(Colour.Blue, 6, 0)]
    [InlineData(Colour.Red, 6, 39)]
    [InlineData(Colour.Yellow, 6, 13)]
    [InlineData(Colour.Green, 6, 26)]
    public void Leaving_base_takes_one_step_onto_the_start_spot(Colour colour, int value, int start)
    {
        var board = new BoardModel();

        var walk = board.BeginWalk(colour, 2, value);
        // The six is spent on leaving base, so the walk has one step and not six.
        Assert.Equal(1, walk.StepCount);
        Assert.Empty(walk.Leave());
        Assert.Equal(start, walk.NextSpot());
        Assert.Null(walk.CaptureBeforeStep());
        Assert.Equal(start, walk.Arrive());
        var landing = walk.Finish();

        Assert.Equal(["SafeZone", colour.Key()], board.SpotState[start]);
        Assert.Equal(start, board.Goti(colour, 2).CurrentPosition);
        Assert.Equal(start, board.Goti(colour, 2).NextStep);
        Assert.Null(landing.ClimbFactor);
        // Four colours of four goties make 16, less the mover. A move along the track can list far
        // fewer, as the move from the shared spot 30 below shows.
        Assert.Equal(15, landing.Frozen.Count);
    }

    [Fact]
    public void Leaving_a_shared_safe_spot_removes_the_movers_entry_and_releases_the_others()
    {
        var board = new BoardModel();
        board.Put(Colour.Blue, 0, 26);
        board.Put(Colour.Red, 0, 26);
        Assert.Equal(["SafeZone", "Blue", "Red"], board.SpotState[26]);

        var walk = board.BeginWalk(Colour.Blue, 0, 1);
        // Leave alone already takes the mover's entry off the list, before it arrives anywhere,
        // and returns the goti it shared the spot with.
        var released = walk.Leave();

        Assert.Equal([board.Goti(Colour.Red, 0)], released);
        Assert.Equal(["SafeZone", "Red"], board.SpotState[26]);
    }

    [Fact]
    public void Two_goties_of_one_colour_leave_a_spot_one_after_the_other()
    {
        var board = new BoardModel();
        board.Put(Colour.Green, 0, 30);
        board.Put(Colour.Green, 1, 30);
        Assert.Equal(["Green", "Green"], board.SpotState[30]);

        var first = board.ApplyMove(Colour.Green, 0, 1);
        // The entries are colour keys without an index, so the two are equal; a move must remove
        // one of them and not both.
        Assert.Equal(["Green"], board.SpotState[30]);
        Assert.Equal([board.Goti(Colour.Green, 1)], first.Landing.Frozen);

        var walk = board.BeginWalk(Colour.Green, 1, 2);
        Assert.Empty(walk.Leave());
        // The last goti to go must put the null entry back rather than leave an empty list.
        Assert.Equal([null], board.SpotState[30]);
    }

    [Fact]
    public void Passing_over_a_lone_goti_of_another_colour_records_and_captures_nothing()
    {
        var board = new BoardModel();
        board.Put(Colour.Yellow, 0, 20);
        board.Put(Colour.Blue, 0, 16);

        // The walk from 16 to 22 crosses Yellow on 20; a capture needs the move to end there.
        var move = board.ApplyMove(Colour.Blue, 0, 6);

        Assert.Null(move.Captured);
        Assert.Equal(20, board.Goti(Colour.Yellow, 0).CurrentPosition);
        Assert.Equal(["Yellow"], board.SpotState[20]);
        Assert.Equal(["Blue"], board.SpotState[22]);
        Assert.Equal([null], board.SpotState[16]);
    }

    [Fact]
    public void Passing_over_a_safe_spot_leaves_only_the_goties_that_stand_there()
    {
        var board = new BoardModel();
        board.Put(Colour.Yellow, 0, 21);
        board.Put(Colour.Blue, 0, 18);

        board.ApplyMove(Colour.Blue, 0, 5);

        // Blue crosses 21 on its way from 18 to 23 and must leave neither its own key behind nor
        // disturb the marker.
        Assert.Equal(["SafeZone", "Yellow"], board.SpotState[21]);
        Assert.Equal(["Blue"], board.SpotState[23]);
    }
}
