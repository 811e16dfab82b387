/*
 * Checks TurnState, which holds the connected seats, the seat on turn and the values it has
 * rolled. It reads a board but does not move goties: Roll and CanSelect ask the board what is
 * possible, and Use only strikes a value off. The caller therefore applies a move to the board
 * first, calls Use next, and then asks CanSelect whether the turn goes on. NextTurn hands over and
 * resets the values to the placeholder 0.
 */
namespace Ludo.Rules.Tests;

public class TurnStateTests
{
    [Theory]
    [InlineData(new[] { 6, 6, 3 }, new[] { 6, 6, 3 }, RollOutcome.Select)]
    [InlineData(new[] { 6, 6, 6 }, new[] { 6, 6, 6 }, RollOutcome.ThreeSixes)]
    [InlineData(new[] { 6 }, new[] { 6 }, RollOutcome.RollAgain)]
    [InlineData(new[] { 6, 6 }, new[] { 6, 6 }, RollOutcome.RollAgain)]
    [InlineData(new[] { 3 }, new[] { 3 }, RollOutcome.NoMove)]
    [InlineData(new[] { 6, 2 }, new[] { 6, 2 }, RollOutcome.Select)]
    public void Rolls_collect_values_and_say_what_follows_with_every_goti_in_base(int[] rolls, int[] values, RollOutcome last)
    {
        var board = new BoardModel();
        var turn = new TurnState(ColourKey.SeatsFor(4));
        Assert.Equal([0], turn.Values);

        // ToList runs the rolls now and in order; left lazy, the values checked below would still
        // be the placeholder.
        var outcomes = rolls.Select(value => turn.Roll(value, board)).ToList();

        Assert.Equal(values, turn.Values);
        // With every goti in base, 6 then 2 opens the selection because the 6 can be used, while a
        // 3 alone gives NoMove. A third six ends the rolling with ThreeSixes instead of RollAgain.
        Assert.Equal(last, outcomes[^1]);
        Assert.All(outcomes[..^1], outcome => Assert.Equal(RollOutcome.RollAgain, outcome));
    }

    [Fact]
    public void A_value_that_only_a_goti_on_the_track_can_use_opens_the_selection()
    {
        var board = new BoardModel();
        board.Put("Blue", 0, 20);
        var turn = new TurnState(ColourKey.SeatsFor(2));

        // The same 3 gives NoMove with every goti in base; the goti on 20 makes the difference.
        Assert.Equal(RollOutcome.Select, turn.Roll(3, board));
    }

    [Fact]
    public void Using_values_removes_their_first_occurrence_until_none_is_usable()
    {
        var board = new BoardModel();
        var turn = new TurnState(ColourKey.SeatsFor(2));
        foreach (var value in new[] { 6, 6, 3 })
        {
            turn.Roll(value, board);
        }

        // A value that was not rolled is answered with false and changes nothing.
        Assert.False(turn.Use(5));
        Assert.Equal([6, 6, 3], turn.Values);
        // The board moves before Use, so CanSelect judges the rest from the new position: goti 0
        // goes from base to 0, then to 6, then to 9.
        board.ApplyMove("Blue", 0, 6);
        Assert.True(turn.Use(6));
        Assert.Equal([6, 3], turn.Values);
        Assert.True(turn.CanSelect(board));
        board.ApplyMove("Blue", 0, 6);
        Assert.True(turn.Use(6));
        Assert.True(turn.CanSelect(board));
        board.ApplyMove("Blue", 0, 3);
        Assert.True(turn.Use(3));
        Assert.Empty(turn.Values);
        Assert.False(turn.CanSelect(board));
    }

    [Fact]
    public void A_remaining_value_that_no_goti_can_use_ends_the_selection()
    {
        var board = new BoardModel();
        var turn = new TurnState(ColourKey.SeatsFor(2));
        turn.Roll(6, board);
        turn.Roll(2, board);
        board.ApplyMove("Blue", 0, 6);
        // The pair closes spot 2, just where Blue's goti on 0 would land with the remaining 2. The
        // other three blues are in base and need a six.
        board.Put("Red", 0, 2);
        board.Put("Red", 1, 2);
        turn.Use(6);

        Assert.Equal(["Red", "Red"], board.SpotState[2]);
        Assert.Equal([2], turn.Values);
        Assert.False(turn.CanSelect(board));
    }

    [Fact]
    public void A_move_that_ends_after_the_turn_has_passed_opens_no_selection_for_the_next_seat()
    {
        var board = new BoardModel();
        board.Put("Green", 0, 30);
        var turn = new TurnState(ColourKey.SeatsFor(2));
        turn.Roll(6, board);
        turn.Roll(4, board);
        // The turn passes before the move reports its value, as when time runs out during a walk.
        turn.NextTurn();

        Assert.False(turn.Use(4));
        Assert.Equal([0], turn.Values);
        // Green's goti on 30 could use a 4, so the refusal must come from the placeholder.
        // CanSelect answers false for it, whereas BoardModel.CanMove throws on a 0.
        Assert.False(turn.CanSelect(board));
    }

    [Theory]
    [InlineData(4, new[] { "Green", "Yellow", "Red", "Blue", "Green" })]
    [InlineData(3, new[] { "Green", "Yellow", "Blue" })]
    [InlineData(2, new[] { "Green", "Blue", "Green" })]
    public void The_turn_passes_in_turn_order_and_wraps_with_a_fresh_placeholder(int seats, string[] expected)
    {
        var board = new BoardModel();
        var turn = new TurnState(ColourKey.SeatsFor(seats));
        Assert.Equal("Blue", turn.CurrentSeat);

        var order = expected.Select(_ =>
        {
            // The roll replaces the placeholder first, so the final check proves that NextTurn
            // resets it. Roll itself does not pass the turn, even when no move is possible.
            turn.Roll(4, board);
            return turn.NextTurn();
        }).ToList();

        Assert.Equal(expected, order);
        Assert.Equal([0], turn.Values);
    }

    [Theory]
    [InlineData("Green", "Blue")]
    [InlineData("Yellow", "Blue")]
    [InlineData("Red", "Blue")]
    [InlineData("Blue", "Green")]
    public void After_the_seat_on_turn_has_left_the_first_remaining_seat_follows(string winner, string next)
    {
        var turn = new TurnState(ColourKey.SeatsFor(4));
        while (turn.CurrentSeat != winner)
        {
            turn.NextTurn();
        }

        Assert.True(turn.RemoveSeat(winner));
        // Removing a seat that is already gone returns false and does not throw.
        Assert.False(turn.RemoveSeat(winner));

        // The rotation does not go on from the gap: when Green leaves on its own turn, Blue
        // follows and not Yellow. Only when Blue itself leaves does Green come first.
        Assert.Equal(next, turn.NextTurn());
        Assert.DoesNotContain(winner, turn.ConnectedSeats);
    }

    [Fact]
    public void Removing_another_seat_keeps_the_rotation_around_the_seat_on_turn()
    {
        var turn = new TurnState(ColourKey.SeatsFor(4));
        turn.NextTurn();

        turn.RemoveSeat("Yellow");

        // Green is still on turn, so the order simply skips Yellow and goes on to Red.
        Assert.Equal("Red", turn.NextTurn());
        Assert.Equal("Blue", turn.NextTurn());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_value_that_is_not_a_die_face_is_refused(int value)
    {
        var turn = new TurnState(ColourKey.SeatsFor(2));

        Assert.Throws<ArgumentOutOfRangeException>(() => turn.Roll(value, new BoardModel()));
        // The value is checked before it is stored, so a refused roll leaves the placeholder in
        // place.
        Assert.Equal([0], turn.Values);
    }

    /// <summary>
    /// The lists are empty, repeat a colour, or name one that does not exist.
    /// </summary>
    public static TheoryData<string[]> BadSeatLists => new([], ["Blue", "Blue"], ["Blue", "Purple"]);

    [Theory]
    [MemberData(nameof(BadSeatLists))]
    public void Seat_lists_must_name_distinct_colours(string[] seats)
    {
        Assert.Throws<ArgumentException>(() => new TurnState(seats));
    }

    [Fact]
    public void With_every_seat_gone_no_turn_can_pass()
    {
        var turn = new TurnState(["Blue"]);
        turn.RemoveSeat("Blue");

        // The last seat may be removed; the error comes only when a next seat is asked for.
        Assert.Throws<InvalidOperationException>(() => turn.NextTurn());
    }
}
