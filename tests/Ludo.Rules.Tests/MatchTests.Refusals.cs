/*
 * Checks that an operation which does not fit the state is refused with the right reason and
 * leaves the match unchanged. State builds a named situation, and AssertRefusedWithoutChange tries
 * the operation written as text. The three tests cover single reasons, the reason chosen when
 * several apply, and the same operation arriving twice. The order of the checks is part of the
 * contract: changing it changes which reason a caller sees.
 */
namespace Ludo.Rules.Tests;

// Refusals: every reason, each from a state where it applies, and nothing changed by any of them.
public partial class MatchTests
{
    [Theory]
    [InlineData("Blue to roll", "Roll Green 3", MatchRefusal.NotYourTurn)]
    [InlineData("Green to roll", "Roll Blue 3", MatchRefusal.NotYourTurn)]
    [InlineData("Green choosing", "Move Blue 0 6", MatchRefusal.NotYourTurn)]
    [InlineData("Green choosing", "Roll Green 3", MatchRefusal.WrongPhase)]
    [InlineData("Green walking", "Roll Green 3", MatchRefusal.WrongPhase)]
    [InlineData("Green to roll", "Move Green 0 6", MatchRefusal.WrongPhase)]
    [InlineData("Blue rolled a six", "Move Blue 0 6", MatchRefusal.WrongPhase)]
    [InlineData("Green walking", "Move Green 1 6", MatchRefusal.WrongPhase)]
    [InlineData("Green to roll", "FinishWalk 1", MatchRefusal.WrongPhase)]
    [InlineData("Green choosing", "FinishWalk 1", MatchRefusal.WrongPhase)]
    [InlineData("Green choosing", "Move Green 0 4", MatchRefusal.ValueNotRolled)]
    [InlineData("Green choosing", "Move Green 0 0", MatchRefusal.ValueNotRolled)]
    [InlineData("Green choosing", "Move Green 0 7", MatchRefusal.ValueNotRolled)]
    [InlineData("Green choosing", "Move Green 1 3", MatchRefusal.GotiCannotMove)]
    [InlineData("Green choosing", "Move Green 4 6", MatchRefusal.GotiCannotMove)]
    [InlineData("Green choosing", "Move Green -1 6", MatchRefusal.GotiCannotMove)]
    [InlineData("Green walking", "FinishWalk 0", MatchRefusal.StaleTurn)]
    [InlineData("Green walking", "FinishWalk 2", MatchRefusal.StaleTurn)]
    [InlineData("Green walking", "TimeOut 0", MatchRefusal.StaleTurn)]
    [InlineData("Green to roll", "TimeOut 0", MatchRefusal.StaleTurn)]
    [InlineData("Yellow left", "Roll Yellow 3", MatchRefusal.SeatGone)]
    [InlineData("Yellow left", "Move Yellow 0 6", MatchRefusal.SeatGone)]
    [InlineData("Yellow left", "Leave Yellow", MatchRefusal.SeatGone)]
    [InlineData("two seats, Green to roll", "Roll Yellow 3", MatchRefusal.SeatGone)]
    [InlineData("two seats, Green to roll", "Move Red 0 6", MatchRefusal.SeatGone)]
    [InlineData("two seats, Green to roll", "Leave Red", MatchRefusal.SeatGone)]
    [InlineData("Green to roll", "Roll 9 3", MatchRefusal.SeatGone)]
    [InlineData("Green to roll", "Leave 9", MatchRefusal.SeatGone)]
    [InlineData("Green to roll", "Roll Green 0", MatchRefusal.NotADieFace)]
    [InlineData("Green to roll", "Roll Green 7", MatchRefusal.NotADieFace)]
    [InlineData("Blue rolled a six", "Roll Blue -1", MatchRefusal.NotADieFace)]
    public void An_operation_that_does_not_fit_the_state_is_refused_and_changes_nothing(string state, string operation, MatchRefusal refusal)
    {
        // The number after FinishWalk or TimeOut names the turn it was meant for. In Green's turn
        // 1 both 0 and 2 are stale, so the match must be exact, not merely recent. Goti indexes 4
        // and -1 are refused like a goti that cannot use the value, and seat 9 like a seat that is
        // gone, instead of throwing.
        AssertRefusedWithoutChange(State(state), operation, refusal);
    }

    [Theory]
    [InlineData("Green choosing", "Roll Yellow 3", MatchRefusal.NotYourTurn)]
    [InlineData("Yellow left", "Roll Yellow 0", MatchRefusal.SeatGone)]
    [InlineData("Green walking", "Move Blue 0 7", MatchRefusal.NotYourTurn)]
    [InlineData("Green walking", "Move Green 4 3", MatchRefusal.WrongPhase)]
    [InlineData("Green choosing", "Move Green 4 5", MatchRefusal.ValueNotRolled)]
    public void With_several_faults_the_first_in_the_order_seat_turn_phase_value_goti_is_reported(string state, string operation, MatchRefusal refusal)
    {
        // Each case breaks at least two rules. Moving Blue by 7 while Green walks has the wrong
        // turn, phase and value, and reports the turn. Moving Green's goti 4 by 5 has an unrolled
        // value and a bad index, and reports the value.
        AssertRefusedWithoutChange(State(state), operation, refusal);
    }

    [Theory]
    [InlineData("Green choosing", "Move Green 0 3", MatchRefusal.WrongPhase)]
    [InlineData("Green walking", "FinishWalk 1", MatchRefusal.WrongPhase)]
    [InlineData("Green to roll", "TimeOut 1", MatchRefusal.StaleTurn)]
    [InlineData("Green to roll", "Leave Yellow", MatchRefusal.SeatGone)]
    public void An_operation_delivered_twice_is_refused_the_second_time(string state, string operation, MatchRefusal refusal)
    {
        var match = State(state);
        // The first delivery must succeed, as it creates the state that refuses the second. A
        // repeated FinishWalk 1 is still in turn 1 but finds no walk, so the phase is wrong; a
        // repeated TimeOut 1 finds the turn already passed on, so it is stale.
        Applied(Apply(match, operation, 20));

        AssertRefusedWithoutChange(match, operation, refusal);
    }
}
