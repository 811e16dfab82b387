/*
 * Plays offline matches with a fixed die and checks how one turn's rolls are gathered into
 * multiDice before any goti moves. A six lets the seat roll again, a lower value ends the
 * collecting, and a third six in a row ends the turn with nothing moved. Each test runs the
 * simulated game until a condition holds or a time limit passes, then compares the rule events,
 * the flow's mode flags and the developer log.
 */
using Ludo.Engine.Animation;
using Ludo.Engine.Input;
using Ludo.Rules;

namespace Ludo.Game.Tests.Turns;

public class RollCollectionTests
{
    /// <summary>
    /// Builds a match whose every roll is the given value until a test writes another one to
    /// overrideDice. With the default empty human name the computer plays each seat; a seat named
    /// as human rolls only on a key press.
    /// </summary>
    private static MatchFixture Forced(int value, int seats = 2, string human = "") =>
        new(seats, human, configure: f => (f.forcedice, f.overrideDice) = (true, value));

    [Fact]
    public void SixSixThreeCollectsThreeValuesAndMovesOncePerValue()
    {
        var match = Forced(6);
        Assert.True(match.RunUntil(() => match.Rolls.Count == 2, 10));
        // The die must change after the second six is recorded and before the third roll lands; a
        // third 6 would end the turn instead of opening the selection.
        match.Flow.overrideDice = 3;

        Assert.True(match.RunUntil(() => match.Rolls.Count == 3, 10));
        Assert.Equal(
            [
                MatchEvent.Rolled(Colour.Blue, 0, 6, RollOutcome.RollAgain),
                MatchEvent.Rolled(Colour.Blue, 0, 6, RollOutcome.RollAgain),
                MatchEvent.Rolled(Colour.Blue, 0, 3, RollOutcome.Select),
            ],
            match.Rolls);
        Assert.Equal([6, 6, 3], match.Flow.multiDice);
        Assert.True(match.Flow.gotiMode);
        Assert.False(match.Flow.diceMode);

        Assert.True(match.RunUntil(() => match.Flow.currentPlayerColor == "Green", 25));
        // All moves carry turn 0, so the three values are spent within Blue's one turn.
        Assert.All(match.Moves, m => Assert.Equal((Colour.Blue, 0), (m.Seat, m.Turn)));
        // The values are sorted before comparing, because the order in which the computer seat
        // spends them is not part of this rule.
        Assert.Equal([3, 6, 6], match.Moves.Select(m => m.Value).Order());
        // Still three requests after the moves: each six earned its extra roll while collecting,
        // and moving by a six earns no second one.
        Assert.Equal(3, match.Count("Request roll  dice"));
        Assert.Equal(3, match.Rolls.Count);
    }

    [Fact]
    public void ThirdSixPassesTheTurnWithNoMoveAndTheNextSeatStartsAfresh()
    {
        var match = Forced(6);

        // The warning is the last of the four log lines, so waiting for it means the turn has
        // already been handed to Green.
        Assert.True(match.RunUntil(() => match.Count("OPS! Three number 6 in a row is not permitted") == 1, 10));

        // The developer log keeps its lines and their order for people reading it, the turn line before the warning.
        Assert.Equal(["Dice number is 6", "Great! roll again.", "It is the Green's player turn", "OPS! Three number 6 in a row is not permitted"],
            match.Log.Texts.TakeLast(4));
        // The event names the seat that receives the turn first, then the one that gave it up,
        // then the number of the new turn: Blue's turn 0 is followed by Green's turn 1.
        Assert.Equal(
            [
                MatchEvent.Rolled(Colour.Blue, 0, 6, RollOutcome.RollAgain),
                MatchEvent.Rolled(Colour.Blue, 0, 6, RollOutcome.RollAgain),
                MatchEvent.Rolled(Colour.Blue, 0, 6, RollOutcome.ThreeSixes),
                MatchEvent.TurnPassed(Colour.Green, Colour.Blue, 1),
            ],
            match.Events.Select(r => r.Event));
        Assert.Equal("Green", match.Flow.currentPlayerColor);
        // A single 0 is the emptied collection: none of Blue's sixes carry over to Green.
        Assert.Equal([0], match.Flow.multiDice);
        // Green rolls once the message of the three sixes has had its pause.
        Assert.False(match.Flow.diceMode);
        Assert.True(match.RunUntilTurnOf("Green", 2));
        Assert.True(match.Flow.diceMode);
        Assert.False(match.Flow.gotiMode);
        // Position -1 means in base. The first two sixes could have brought a goti out, but they
        // are lost with the third.
        Assert.All(match.Board.Players["Blue"].goties, g => Assert.Equal(-1, g.currentPosition));
        Assert.Empty(match.Moves);
    }

    [Fact]
    public void ForcedSixesEndEveryTurnOnTheThirdRoll()
    {
        var match = Forced(6, seats: 4);

        // Eight passes are two full rounds of four seats.
        Assert.True(match.RunUntil(() => match.TurnsPassed.Count == 8, 60));

        // Turns 0 to 7 have ended, each on its third six.
        var ended = match.Rolls.Where(r => r.Turn < 8).GroupBy(r => r.Turn).ToList();
        // Groups come in the order their turns first appear, so this also proves that the turns
        // ran 0, 1, 2 and so on with none skipped. Rolls of turn 8, which may have begun, were
        // filtered out.
        Assert.Equal(Enumerable.Range(0, 8), ended.Select(g => g.Key));
        Assert.All(ended, g => Assert.Equal([RollOutcome.RollAgain, RollOutcome.RollAgain, RollOutcome.ThreeSixes], g.Select(r => r.Outcome)));
        Assert.All(match.Rolls, r => Assert.Equal(6, r.Value));
        Assert.Equal(["Green", "Yellow", "Red", "Blue", "Green", "Yellow", "Red", "Blue"], match.TurnsPassedTo);
        Assert.Empty(match.Moves);
    }

    [Fact]
    public void FirstSixWithEveryGotiAtHomeRollsAgainWithoutSelection()
    {
        var match = Forced(6, human: "Blue");
        // Blue is human here, so each roll needs its own press of Space.
        match.Press(Key.Space);

        Assert.True(match.RunUntil(() => match.Rolls.Count == 1, 5));
        Assert.Equal(MatchEvent.Rolled(Colour.Blue, 0, 6, RollOutcome.RollAgain), match.Rolls[0]);
        Assert.Equal([6], match.Flow.multiDice);
        Assert.True(match.Flow.diceMode);
        Assert.False(match.Flow.gotiMode);
        Assert.All(match.Board.Players["Blue"].goties, g => Assert.NotEqual("Select_Me", g.character.GetComponent<AnimationStates>()!.Current));
        // Three more seconds without a key show that the extra roll is offered but not taken for
        // the human.
        match.Run(3);
        Assert.Equal(1, match.Count("Request roll  dice"));

        match.Flow.overrideDice = 2;
        match.Press(Key.Space);
        Assert.True(match.RunUntil(() => match.Rolls.Count == 2, 5));
        // A 2 alone cannot move a goti out of base, but the 6 kept beside it can, so the outcome
        // is Select and not NoMove.
        Assert.Equal(MatchEvent.Rolled(Colour.Blue, 0, 2, RollOutcome.Select), match.Rolls[1]);
        Assert.Equal([6, 2], match.Flow.multiDice);
        Assert.All(match.Board.Players["Blue"].goties, g => Assert.Equal("Select_Me", g.character.GetComponent<AnimationStates>()!.Current));
    }

    [Fact]
    public void ValueNoGotiCanUsePassesTheTurnAtOnce()
    {
        var match = Forced(3, human: "Blue");
        match.Press(Key.Space);

        Assert.True(match.RunUntil(() => match.TurnsPassed.Count == 1, 5));

        Assert.Equal([MatchEvent.Rolled(Colour.Blue, 0, 3, RollOutcome.NoMove), MatchEvent.TurnPassed(Colour.Green, Colour.Blue, 1)],
            match.Events.Select(r => r.Event));
        // The developer log keeps its lines and their order for people reading it.
        Assert.Equal(["Request roll  dice", "Dice number is 3", "sorry, no goties can move", "It is the Green's player turn"],
            match.Log.Texts.TakeLast(4));
        Assert.Equal("Green", match.Flow.currentPlayerColor);
        // The unusable 3 is cleared as well, leaving the same lone 0 as after three sixes.
        Assert.Equal([0], match.Flow.multiDice);
    }
}
