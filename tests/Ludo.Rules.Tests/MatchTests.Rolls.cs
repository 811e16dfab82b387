/*
 * Checks what a roll does to the collected values, the phase and the turn. A six asks for another
 * roll, a third six in one turn passes the turn, and any other value opens the choice if some goti
 * can use a collected value, or passes the turn if none can. Fresh matches have every goti in
 * base, where only a six helps.
 */
namespace Ludo.Rules.Tests;

// Rolls and sixes: collecting values, rolling again, three sixes, a roll nothing can use.
public partial class MatchTests
{
    [Fact]
    public void Before_the_first_roll_the_values_hold_a_placeholder_that_the_first_roll_replaces()
    {
        var match = NewMatch(4);
        Assert.Equal([0], match.Values);

        var events = Applied(match.Roll(Colour.Blue, 6, 1));

        // The 0 is replaced, not added to: the list is [6], not [0, 6].
        Assert.Equal([6], match.Values);
        Assert.Equal([MatchEvent.Rolled(Colour.Blue, 0, 6, RollOutcome.RollAgain)], events);
    }

    [Theory]
    [InlineData(new[] { 6 }, RollOutcome.RollAgain, false)]
    [InlineData(new[] { 6, 6 }, RollOutcome.RollAgain, false)]
    [InlineData(new[] { 6, 6, 3 }, RollOutcome.Select, false)]
    [InlineData(new[] { 6, 2 }, RollOutcome.Select, false)]
    [InlineData(new[] { 6, 6, 6 }, RollOutcome.ThreeSixes, true)]
    [InlineData(new[] { 3 }, RollOutcome.NoMove, true)]
    public void Rolls_collect_values_and_say_what_follows_with_every_goti_in_base(int[] rolls, RollOutcome last, bool passes)
    {
        var match = NewMatch(4);

        // ToList makes the rolls happen here, once and in order; a lazy Select would roll again at
        // each later enumeration.
        var events = rolls.Select(value => Applied(match.Roll(Colour.Blue, value, 5))).ToList();

        // Every roll before the last is a six in these cases; with a single roll there is nothing
        // to check.
        Assert.All(events[..^1], roll => Assert.Equal([MatchEvent.Rolled(Colour.Blue, 0, 6, RollOutcome.RollAgain)], roll));
        MatchEvent[] lastEvents = passes
            ? [MatchEvent.Rolled(Colour.Blue, 0, rolls[^1], last), MatchEvent.TurnPassed(Colour.Green, Colour.Blue, 1)]
            : [MatchEvent.Rolled(Colour.Blue, 0, rolls[^1], last)];
        Assert.Equal(lastEvents, events[^1]);
        Assert.Equal(passes ? [0] : rolls, match.Values);
        Assert.Equal(passes ? Colour.Green : Colour.Blue, match.CurrentSeat);
        Assert.Equal(passes ? 1 : 0, match.TurnNumber);
        // AwaitingRoll fits both other outcomes: the same seat rolls again after a six, or the
        // next seat rolls after a pass.
        var phase = last == RollOutcome.Select ? MatchPhase.Choosing : MatchPhase.AwaitingRoll;
        Assert.Equal(phase, match.Phase);
    }

    [Theory]
    [InlineData(3, RollOutcome.Select)]
    [InlineData(6, RollOutcome.RollAgain)]
    public void A_goti_on_the_track_can_use_any_value_but_a_six_still_rolls_again(int value, RollOutcome outcome)
    {
        var match = Scripted(2, "Put Blue 0 20");

        var events = Applied(match.Roll(Colour.Blue, value, 5));

        Assert.Equal([MatchEvent.Rolled(Colour.Blue, 0, value, outcome)], events);
        // Even with a goti able to move 6, the choice waits until the rolling ends.
        Assert.Equal(outcome == RollOutcome.Select ? MatchPhase.Choosing : MatchPhase.AwaitingRoll, match.Phase);
    }

    [Fact]
    public void A_turn_after_three_sixes_starts_from_a_placeholder_and_counts_its_sixes_afresh()
    {
        var match = NewMatch(2);
        // Turn 0 ends on three sixes and Green's unusable 3 ends turn 1, so Blue's next two sixes
        // belong to turn 2. A six count carried over would have passed the turn again already.
        Script(match, 5, "Roll Blue 6", "Roll Blue 6", "Roll Blue 6", "Roll Green 3", "Roll Blue 6", "Roll Blue 6");

        Assert.Equal(Colour.Blue, match.CurrentSeat);
        Assert.Equal([6, 6], match.Values);
        Assert.Equal(MatchPhase.AwaitingRoll, match.Phase);
        Assert.Equal([MatchEvent.Rolled(Colour.Blue, 2, 3, RollOutcome.Select)], Applied(match.Roll(Colour.Blue, 3, 6)));
    }
}
