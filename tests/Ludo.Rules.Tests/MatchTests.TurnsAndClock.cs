/*
 * Checks how Match passes the turn and keeps its clock: who follows, the turn number, the
 * 30-second deadline, time-outs and restarts. Times are plain numbers handed to the operations, so
 * a test sets them freely and nothing waits. Matches are driven by script lines or direct calls,
 * and Applied unwraps a result while asserting that it was not refused. An operation that carries
 * a turn number is refused as stale once the turn has moved on.
 */
using static Ludo.Rules.MatchEvent;

namespace Ludo.Rules.Tests;

// The turn order, the turn number, the deadline and the time-out.
public partial class MatchTests
{
    [Theory]
    [InlineData(2, new[] { Colour.Green, Colour.Blue, Colour.Green })]
    [InlineData(3, new[] { Colour.Green, Colour.Yellow, Colour.Blue, Colour.Green })]
    [InlineData(4, new[] { Colour.Green, Colour.Yellow, Colour.Red, Colour.Blue, Colour.Green })]
    public void The_turn_passes_in_turn_order_and_each_change_bumps_the_turn_number_and_sets_the_deadline(int seats, Colour[] expected)
    {
        var match = NewMatch(seats);
        Assert.Equal(Colour.Blue, match.CurrentSeat);
        var onTurn = new List<Colour>();

        for (var turn = 1; turn <= expected.Length; turn++)
        {
            // Each turn gets its own time (7.5, 15, 22.5, ...), so a start time left over from an
            // earlier turn would fail the checks below.
            var now = 7.5 * turn;
            // With every goti in base a 4 is of no use, so this one roll passes the turn without a
            // move.
            Applied(match.Roll(match.CurrentSeat, 4, now));

            Assert.Equal(turn, match.TurnNumber);
            Assert.Equal(now, match.TurnStartedAt);
            Assert.Equal(now + 30, match.Deadline);
            // The 0 is the placeholder that Values holds until the new seat rolls.
            Assert.Equal([0], match.Values);
            onTurn.Add(match.CurrentSeat);
        }

        Assert.Equal(expected, onTurn);
    }

    [Theory]
    [InlineData(new[] { "Roll Blue 4" }, true)]
    [InlineData(new[] { "Roll Blue 6", "Roll Blue 6", "Roll Blue 6" }, true)]
    [InlineData(new[] { "Put Blue 0 20", "Roll Blue 3", "Move Blue 0 3", "FinishWalk 0" }, true)]
    [InlineData(new[] { "Put Blue 0 20", "Roll Blue 3", "TimeOut 0" }, true)]
    [InlineData(new[] { "Leave Blue" }, true)]
    [InlineData(new[] { "Roll Blue 6" }, false)]
    [InlineData(new[] { "Put Blue 0 20", "Roll Blue 3" }, false)]
    [InlineData(new[] { "Put Blue 0 20", "Roll Blue 3", "Move Blue 0 3" }, false)]
    [InlineData(new[] { "Roll Blue 6", "Roll Blue 3", "Move Blue 0 6", "FinishWalk 0" }, false)]
    [InlineData(new[] { "Leave Yellow" }, false)]
    public void Every_change_of_turn_bumps_the_turn_number_and_starts_the_clock_again_and_nothing_else_does(string[] script, bool passes)
    {
        var match = NewMatch(4);
        // These lines run at time 5 and the last one at 12, so a clock restarted too early would
        // read 5. A one-line script leaves an empty slice and runs nothing here.
        Script(match, 5, script[..^1]);

        var events = Applied(Apply(match, script[^1], 12));

        var turnPassed = events.Where(e => e.Kind == MatchEventKind.TurnPassed).ToList();
        if (passes)
        {
            Assert.Equal([TurnPassed(Colour.Green, Colour.Blue, 1)], turnPassed);
            Assert.Equal(turnPassed[0], events[^1]);
        }
        else
        {
            Assert.Empty(turnPassed);
        }

        // A pass at 12 gives the deadline 42; without one, start 0 and deadline 30 still stand.
        // After a 6 and a 3, playing the 6 brings goti 0 onto the track, where it can use the 3,
        // so Blue stays on turn.
        Assert.Equal(passes ? 1 : 0, match.TurnNumber);
        Assert.Equal(passes ? Colour.Green : Colour.Blue, match.CurrentSeat);
        Assert.Equal(passes ? 12 : 0, match.TurnStartedAt);
        Assert.Equal(passes ? 42 : 30, match.Deadline);
    }

    [Theory]
    [InlineData(0, 29.999, false)]
    [InlineData(0, 30, true)]
    [InlineData(100, 100, false)]
    [InlineData(100, 129.5, false)]
    [InlineData(100, 130, true)]
    [InlineData(100, 1000, true)]
    [InlineData(-40, -10, true)]
    public void A_turn_is_overdue_from_thirty_seconds_after_its_start(double start, double now, bool overdue)
    {
        var match = NewMatch(4, start);

        Assert.Equal(start + 30, match.Deadline);
        // The deadline itself already counts as overdue: a start of 100 gives false at 129.5 and
        // true at 130.
        Assert.Equal(overdue, match.IsOverdue(now));
    }

    [Fact]
    public void The_clock_of_a_passed_turn_no_longer_counts()
    {
        var match = NewMatch(2, 100);
        Assert.True(match.IsOverdue(131));

        // Passing the turn at 131 moves the deadline from 130 to 161.
        Applied(match.TimeOut(0, 131));

        Assert.False(match.IsOverdue(160));
        Assert.True(match.IsOverdue(161));
    }

    [Theory]
    [InlineData(new[] { "Put Blue 0 20" }, 20)]
    [InlineData(new[] { "Put Blue 0 20", "Roll Blue 6" }, 20)]
    [InlineData(new[] { "Put Blue 0 20", "Roll Blue 3" }, 20)]
    [InlineData(new[] { "Put Blue 0 20", "Roll Blue 3", "Move Blue 0 3" }, 23)]
    public void A_time_out_passes_the_turn_in_any_phase_and_a_late_walk_is_then_stale(string[] script, int spot)
    {
        var match = NewMatch(4);
        Script(match, 5, script);

        var events = Applied(match.TimeOut(0, 31));

        Assert.Equal([TimedOut(Colour.Blue, 0), TurnPassed(Colour.Green, Colour.Blue, 1)], events);
        Assert.Equal(Colour.Green, match.CurrentSeat);
        Assert.Equal(MatchPhase.AwaitingRoll, match.Phase);
        Assert.Equal([0], match.Values);
        Assert.Equal(61, match.Deadline);
        // Move puts the goti on its final spot at once, so a time-out during the walk leaves it on
        // 23.
        Assert.Equal(spot, match.Board.Goti(Colour.Blue, 0).CurrentPosition);
        // Both operations name turn 0, while the match is now at turn 1.
        AssertRefusedWithoutChange(match, "FinishWalk 0", MatchRefusal.StaleTurn);
        AssertRefusedWithoutChange(match, "TimeOut 0", MatchRefusal.StaleTurn);
    }

    public static TheoryData<Colour[]> BadSeatLists => new([], [Colour.Blue, Colour.Blue], [Colour.Blue, (Colour)4]);

    [Theory]
    [MemberData(nameof(BadSeatLists))]
    public void A_match_needs_distinct_seat_colours_and_a_refused_restart_keeps_the_match(Colour[] seats)
    {
        Assert.Throws<ArgumentException>(() => new Match(seats));
        // A match in mid-walk is far from a new one, so a restart that changed something before
        // checking the seats would show.
        var match = State("Green walking");
        var before = match.Snapshot();

        Assert.Throws<ArgumentException>(() => match.Restart(seats, 50));

        Assert.Equal(before, match.Snapshot());
    }

    [Theory]
    [InlineData("Green walking", 2)]
    [InlineData("Yellow left", 3)]
    [InlineData("Blue won", 4)]
    public void A_restart_is_a_new_match(string state, int seats)
    {
        var match = State(state);

        match.Restart(ColourKey.SeatsFor(seats), 50);

        Assert.Equal(new Match(ColourKey.SeatsFor(seats), 50).Snapshot(), match.Snapshot());
        Assert.Equal(80, match.Deadline);
        // Relies on the numeric values of Colour: with 3 seats the colours 0 to 2 play and 3 does
        // not.
        Assert.All(ColourKey.TurnOrder, seat => Assert.Equal(seats > (int)seat, match.Plays(seat)));
    }
}
