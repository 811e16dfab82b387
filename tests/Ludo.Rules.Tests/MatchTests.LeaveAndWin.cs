/*
 * Covers how a match ends: seats leaving until one or none remains, and a fourth goti reaching
 * home. Each test brings a match to a known state by script or by rolls, applies one operation,
 * and compares the full event list before looking at phase, winner and seats. Leaving on turn also
 * moves the turn on, while leaving off turn must not disturb it. The last test checks that a
 * finished match refuses further operations without changing.
 */
using static Ludo.Rules.MatchEvent;

namespace Ludo.Rules.Tests;

// Leaving the match and winning it, and the finished match that accepts nothing more.
public partial class MatchTests
{
    [Theory]
    [InlineData(2, new[] { "Leave Blue" }, Colour.Green, 0)]
    [InlineData(2, new[] { "Leave Green" }, Colour.Blue, 0)]
    [InlineData(3, new[] { "Leave Yellow", "Leave Blue" }, Colour.Green, 0)]
    [InlineData(4, new[] { "Leave Blue", "Leave Yellow", "Leave Green" }, Colour.Red, 1)]
    public void When_one_seat_is_left_it_wins(int seats, string[] script, Colour winner, int turn)
    {
        var match = NewMatch(seats);
        // The last line is held back so that its events can be checked alone. With four seats,
        // Blue leaves on turn 0 and passes the turn to Green, Yellow leaves off turn, then Green's
        // leave on turn 1 makes Red the winner in that same turn.
        Script(match, 5, script[..^1]);
        var leaver = Seat(script[^1].Split(' ')[1]);

        var events = Applied(Apply(match, script[^1], 6));

        Assert.Equal([Left(leaver, turn), Won(winner, turn)], events);
        Assert.Equal(MatchPhase.Finished, match.Phase);
        Assert.Equal(winner, match.Winner);
        // The winner is taken out of Seats too, so the list is empty, not left with one entry.
        Assert.Empty(match.Seats);
        Assert.True(match.HasLeft(leaver));
        Assert.False(match.HasWon(leaver));
        Assert.True(match.HasWon(winner));
        Assert.False(match.HasLeft(winner));
        // A finished match has no turn to run out, however late the clock.
        Assert.False(match.IsOverdue(double.MaxValue));
    }

    [Theory]
    [InlineData(0, Colour.Blue, new[] { Colour.Green, Colour.Yellow, Colour.Red, Colour.Green })]
    [InlineData(1, Colour.Green, new[] { Colour.Yellow, Colour.Red, Colour.Blue, Colour.Yellow })]
    [InlineData(3, Colour.Red, new[] { Colour.Blue, Colour.Green, Colour.Yellow, Colour.Blue })]
    public void A_seat_that_leaves_on_its_turn_passes_the_turn_to_the_seat_after_it(int turn, Colour leaver, Colour[] rotation)
    {
        var match = NewMatch(4);
        // With every goti in base a 4 can move nothing, so each roll passes the turn and the loop
        // ends with the leaver on turn.
        for (var i = 0; i < turn; i++)
        {
            Applied(match.Roll(match.CurrentSeat, 4, 5));
        }

        var events = Applied(match.Leave(leaver, 20));

        Assert.Equal([Left(leaver, turn), TurnPassed(rotation[0], leaver, turn + 1)], events);
        Assert.Equal(turn + 1, match.TurnNumber);
        // The new turn is timed from the moment of the leave.
        Assert.Equal(20, match.TurnStartedAt);
        Assert.Equal(MatchPhase.AwaitingRoll, match.Phase);
        Assert.Equal(ColourKey.TurnOrder.Where(seat => seat != leaver), match.Seats);
        Assert.True(match.HasLeft(leaver));
        var onTurn = new List<Colour> { match.CurrentSeat };
        for (var i = 0; i < 3; i++)
        {
            Applied(match.Roll(match.CurrentSeat, 4, 30));
            onTurn.Add(match.CurrentSeat);
        }

        // Four seats are recorded though three remain, so the last entry repeats the first and
        // shows the round closing without the leaver.
        Assert.Equal(rotation, onTurn);
    }

    [Theory]
    [InlineData(Colour.Green, new[] { Colour.Yellow, Colour.Red, Colour.Blue })]
    [InlineData(Colour.Yellow, new[] { Colour.Green, Colour.Red, Colour.Blue })]
    [InlineData(Colour.Red, new[] { Colour.Green, Colour.Yellow, Colour.Blue })]
    public void A_seat_that_leaves_off_its_turn_just_leaves(Colour leaver, Colour[] rotation)
    {
        var match = NewMatch(4);
        // Blue's 3 is usable from spot 20, so the other seat leaves while Blue is still choosing.
        Script(match, 5, "Put Blue 0 20", "Roll Blue 3");

        var events = Applied(match.Leave(leaver, 9));

        Assert.Equal([Left(leaver, 0)], events);
        Assert.Equal(Colour.Blue, match.CurrentSeat);
        Assert.Equal(MatchPhase.Choosing, match.Phase);
        Assert.Equal([3], match.Values);
        Assert.Equal(0, match.TurnNumber);
        // Still 0 after operations at 5 and 9, because no new turn began.
        Assert.Equal(0, match.TurnStartedAt);
        Assert.DoesNotContain(leaver, match.Seats);
        // Using the only value ends Blue's turn. If Green left, the turn must go straight to
        // Yellow.
        Script(match, 10, "Move Blue 0 3", "FinishWalk 0");
        var onTurn = new List<Colour> { match.CurrentSeat };
        for (var i = 0; i < 2; i++)
        {
            Applied(match.Roll(match.CurrentSeat, 4, 30));
            onTurn.Add(match.CurrentSeat);
        }

        Assert.Equal(rotation, onTurn);
    }

    [Fact]
    public void With_every_seat_gone_the_match_finishes_without_a_winner()
    {
        var match = new Match([Colour.Blue]);

        var events = Applied(match.Leave(Colour.Blue, 3));

        // Nobody remains to be declared winner, so Left comes without a Won event.
        Assert.Equal([Left(Colour.Blue, 0)], events);
        Assert.Equal(MatchPhase.Finished, match.Phase);
        Assert.Null(match.Winner);
        Assert.Empty(match.Seats);
        AssertRefusedWithoutChange(match, "Roll Blue 3", MatchRefusal.WrongPhase);
    }

    [Fact]
    public void The_fourth_goti_home_wins_and_ends_the_match()
    {
        var match = State("Blue about to win");
        Assert.Equal(3, match.Board.GotiesOf(Colour.Blue).ToArray().Count(goti => goti.IsOnWinSpot));

        var events = Applied(match.Move(Colour.Blue, 3, 3));

        Assert.Equal(
            [
                Moved(Colour.Blue, 0, 3, 3, 54, 57), Stepped(Colour.Blue, 0, 3, 1, 55), Stepped(Colour.Blue, 0, 3, 2, 56),
                Stepped(Colour.Blue, 0, 3, 3, 57), ReachedHome(Colour.Blue, 0, 3, 57), Won(Colour.Blue, 0),
            ],
            events);
        // The winning move finishes the match by itself: the phase skips Walking and no FinishWalk
        // is needed.
        Assert.Equal(MatchPhase.Finished, match.Phase);
        Assert.Equal(Colour.Blue, match.Winner);
        Assert.True(match.HasWon(Colour.Blue));
        // After a win on the board only the winner drops out of Seats.
        Assert.Equal([Colour.Green, Colour.Yellow, Colour.Red], match.Seats);
        Assert.All(match.Board.GotiesOf(Colour.Blue).ToArray(), goti => Assert.True(goti.IsOnWinSpot));
        Assert.False(match.IsOverdue(double.MaxValue));
    }

    [Theory]
    [InlineData("Blue won", "Roll Blue 3")]
    [InlineData("Blue won", "Roll Green 3")]
    [InlineData("Blue won", "Move Blue 0 3")]
    [InlineData("Blue won", "Move Green 0 6")]
    [InlineData("Blue won", "FinishWalk 0")]
    [InlineData("Blue won", "TimeOut 0")]
    [InlineData("Blue won", "Leave Blue")]
    [InlineData("Blue won", "Leave Green")]
    [InlineData("Green won by a leave", "Roll Green 6")]
    [InlineData("Green won by a leave", "TimeOut 0")]
    [InlineData("Green won by a leave", "Leave Green")]
    [InlineData("Green won by a leave", "Leave Blue")]
    public void After_the_win_every_operation_is_refused_as_the_wrong_phase(string state, string operation)
    {
        // The finished phase outranks the seat and turn checks: Green's roll after Blue's win is
        // not reported as NotYourTurn, nor Blue's leave as SeatGone.
        AssertRefusedWithoutChange(State(state), operation, MatchRefusal.WrongPhase);
    }
}
