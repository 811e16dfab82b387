/*
 * Follows a move from the choice of a value to the end of its walk. A move changes the board at
 * once and reports the steps as events, then the match waits in the Walking phase until FinishWalk
 * is called with the turn's number. That call uses up the value and either opens the choice again
 * or passes the turn. The first test checks the events and the waiting state, the other two check
 * the two outcomes of the finished walk.
 */
using static Ludo.Rules.MatchEvent;

namespace Ludo.Rules.Tests;

// Moves and the walk phase: the events of a move, the wait for its walk, and what the finished walk opens.
public partial class MatchTests
{
    /// <summary>A move from a scripted state and the events it must report, in order.</summary>
    public sealed record MoveCase(string Name, string[] Script, string Move, MatchEvent[] Events)
    {
        /// <inheritdoc/>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Steps are numbered from 1 and carry the spot reached. Blue's walk of 5 from 48 goes 49, 50,
    /// 52, 53, 54, since Blue turns off before 51, while Red from 49 goes 50, 51, 0, 1, 2. In the
    /// capture on 20 the event precedes the last step; in the capture across 51 to 0 it follows the
    /// last step. The three timeouts there bring Red on turn, hence turn 3 in its events.
    /// </summary>
    public static TheoryData<MoveCase> MoveCases => new()
    {
        new("leaving base takes one step onto the start spot", ["Roll Blue 6", "Roll Blue 2"], "Move Blue 0 6",
            [Moved(Colour.Blue, 0, 0, 6, Spots.Base, 0), Stepped(Colour.Blue, 0, 0, 1, 0)]),
        new("a walk along the track steps on every spot", ["Put Blue 2 20", "Roll Blue 3"], "Move Blue 2 3",
            [Moved(Colour.Blue, 0, 2, 3, 20, 23), Stepped(Colour.Blue, 0, 2, 1, 21), Stepped(Colour.Blue, 0, 2, 2, 22), Stepped(Colour.Blue, 0, 2, 3, 23)]),
        new("the walk turns from the end spot into the coloured spots", ["Put Blue 0 48", "Roll Blue 5"], "Move Blue 0 5",
            [Moved(Colour.Blue, 0, 0, 5, 48, 54), Stepped(Colour.Blue, 0, 0, 1, 49), Stepped(Colour.Blue, 0, 0, 2, 50),
                Stepped(Colour.Blue, 0, 0, 3, 52), Stepped(Colour.Blue, 0, 0, 4, 53), Stepped(Colour.Blue, 0, 0, 5, 54)]),
        new("a lone goti is captured before the last step", ["Put Yellow 3 20", "Put Blue 0 16", "Roll Blue 4"], "Move Blue 0 4",
            [Moved(Colour.Blue, 0, 0, 4, 16, 20), Stepped(Colour.Blue, 0, 0, 1, 17), Stepped(Colour.Blue, 0, 0, 2, 18),
                Stepped(Colour.Blue, 0, 0, 3, 19), Captured(Colour.Blue, 0, 0, Colour.Yellow, 3, 20), Stepped(Colour.Blue, 0, 0, 4, 20)]),
        new("a walk across 51 to 0 captures on landing", ["Put Yellow 3 2", "Put Red 1 49", "TimeOut 0", "TimeOut 1", "TimeOut 2", "Roll Red 5"], "Move Red 1 5",
            [Moved(Colour.Red, 3, 1, 5, 49, 2), Stepped(Colour.Red, 3, 1, 1, 50), Stepped(Colour.Red, 3, 1, 2, 51), Stepped(Colour.Red, 3, 1, 3, 0),
                Stepped(Colour.Red, 3, 1, 4, 1), Stepped(Colour.Red, 3, 1, 5, 2), Captured(Colour.Red, 3, 1, Colour.Yellow, 3, 2)]),
        new("a goti reaching its win spot goes home", ["Put Blue 1 54", "Roll Blue 3"], "Move Blue 1 3",
            [Moved(Colour.Blue, 0, 1, 3, 54, 57), Stepped(Colour.Blue, 0, 1, 1, 55), Stepped(Colour.Blue, 0, 1, 2, 56), Stepped(Colour.Blue, 0, 1, 3, 57),
                ReachedHome(Colour.Blue, 0, 1, 57)]),
    };

    [Theory]
    [MemberData(nameof(MoveCases))]
    public void A_move_reports_its_start_each_step_with_its_spot_then_captures_and_arrival_home(MoveCase move)
    {
        var match = Scripted(4, move.Script);
        // Copied before the move, to show below that the used value stays in the list while the
        // goti walks.
        var values = match.Values.ToArray();

        var events = Applied(Apply(match, move.Move, 20));

        Assert.Equal(move.Events, events);
        Assert.Equal(MatchPhase.Walking, match.Phase);
        Assert.Equal(values, match.Values);
        var moved = events[0];
        // The board already holds the final spot during the walk; the Stepped events only describe
        // the way there.
        Assert.Equal(moved.Spot, match.Board.Goti(moved.Seat, moved.Goti).CurrentPosition);
        Assert.Equal(moved.Spot, match.LastMove.To);
        foreach (var capture in events.Where(e => e.Kind == MatchEventKind.Captured))
        {
            Assert.True(match.Board.Goti(capture.Other, capture.OtherGoti).IsInBase);
        }
    }

    [Theory]
    [InlineData(new[] { "Roll Blue 6", "Roll Blue 3", "Move Blue 0 6", "FinishWalk 0" }, new[] { 3 })]
    [InlineData(new[] { "Roll Blue 6", "Roll Blue 6", "Roll Blue 3", "Move Blue 0 6", "FinishWalk 0" }, new[] { 6, 3 })]
    [InlineData(new[] { "Roll Blue 6", "Roll Blue 6", "Roll Blue 3", "Move Blue 0 6", "FinishWalk 0", "Move Blue 0 3", "FinishWalk 0" }, new[] { 6 })]
    [InlineData(new[] { "Roll Blue 6", "Roll Blue 6", "Roll Blue 3", "Move Blue 0 6", "FinishWalk 0", "Move Blue 1 6", "FinishWalk 0" }, new[] { 3 })]
    public void A_finished_walk_uses_its_value_and_opens_the_choice_again_while_a_goti_can_use_what_is_left(string[] script, int[] values)
    {
        var match = NewMatch(4);
        // Leaves only the last FinishWalk to be examined. From 6, 6, 3 a move by 6 removes one six
        // and leaves 6, 3. Using the 3 next leaves a 6, which still brings another goti out of
        // base, so the choice stays open.
        Script(match, 5, script[..^1]);

        var events = Applied(Apply(match, script[^1], 6));

        // Going back to choosing is silent: no event and no new turn.
        Assert.Empty(events);
        Assert.Equal(values, match.Values);
        Assert.Equal(MatchPhase.Choosing, match.Phase);
        Assert.Equal(Colour.Blue, match.CurrentSeat);
        Assert.Equal(0, match.TurnNumber);
    }

    [Theory]
    [InlineData(new[] { "Roll Blue 6", "Roll Blue 3", "Move Blue 0 6", "FinishWalk 0", "Move Blue 0 3" }, new[] { 3 })]
    [InlineData(new[] { "Put Red 0 2", "Put Red 1 2", "Roll Blue 6", "Roll Blue 2", "Move Blue 0 6" }, new[] { 6, 2 })]
    public void The_walk_of_the_last_usable_value_passes_the_turn(string[] script, int[] values)
    {
        var match = NewMatch(4);
        Script(match, 5, script);
        Assert.Equal(values, match.Values);
        // Both scripts use their first value, so the rest is what remains: nothing in the first
        // case, a 2 in the second. That 2 would take Blue from 0 to spot 2, where two Red goties
        // stand, and it is forfeited.
        Assert.False(match.Board.HasAnyMovableGoti(Colour.Blue, values[1..]));

        var events = Applied(match.FinishWalk(0, 7));

        Assert.Equal([TurnPassed(Colour.Green, Colour.Blue, 1)], events);
        // The unused value does not carry over; the next seat starts from the placeholder 0.
        Assert.Equal([0], match.Values);
        Assert.Equal(MatchPhase.AwaitingRoll, match.Phase);
        Assert.Equal(7, match.TurnStartedAt);
    }
}
