/*
 * Plays seeded matches to the end and repeats each chosen move on a second board, one step at a
 * time. The match applies a move in one go and keeps its result in LastMove; the walk on the other
 * board is compared with it at each step and at the landing, and then the two boards are compared
 * whole. The second board is never reset or copied from the first, so a difference would carry on
 * into later moves.
 */
namespace Ludo.Rules.Tests;

public class WalkAgreesWithApplyMoveTests
{
    // The scene walks a move a step at a time while the match and the server apply it at once; both must leave the
    // same board and report the same steps, captures and landing, whatever the match brings.
    [Theory]
    [InlineData(2, 11)]
    [InlineData(3, 12)]
    [InlineData(4, 13)]
    public void A_walk_step_by_step_and_the_same_move_applied_at_once_agree_through_whole_matches(int seats, int seed)
    {
        // One seeded generator feeds both the dice and the computer's draws, so the order of calls
        // decides the match; an extra draw anywhere changes all that follows.
        var random = new Random(seed);
        var match = new Match(ColourKey.SeatsFor(seats));
        var walked = new BoardModel();
        var moves = 0;
        while (match.Phase != MatchPhase.Finished)
        {
            if (match.Phase == MatchPhase.AwaitingRoll)
            {
                match.Roll(match.CurrentSeat, random.Next(1, 7), 0);
                // A roll changes no board, so the walked one has nothing to repeat.
                continue;
            }

            var choice = ComputerSeat.Choose(match.Board, match.CurrentSeat, match.Values, random.Next);
            // The chosen goti belongs to the match's board, so its counterpart is found by colour
            // and index.
            var walk = walked.BeginWalk(choice.Goti.Colour, choice.Goti.Index, choice.Steps);
            Assert.True(match.Move(match.CurrentSeat, choice.Goti.Index, choice.Steps).Applied);
            var applied = match.LastMove;

            Assert.Equal(applied.StepCount, walk.StepCount);
            for (var step = 0; step < walk.StepCount; step++)
            {
                // The order of the four walk calls matters: leave the old spot, learn the next,
                // take a capture on the way, then arrive.
                Assert.Equal(Slots(applied.ReleasedAtStep(step)), Slots(walk.Leave()));
                Assert.Equal(applied.SpotOfStep(step), walk.NextSpot());
                var victim = walk.CaptureBeforeStep();
                // A victim may appear only at the step the match recorded; at the others both
                // sides must be null.
                Assert.Equal(step == applied.CaptureStep ? Slot(applied.CapturedOnTheWay) : null, Slot(victim));
                walk.Arrive();
            }

            var landing = walk.Finish();
            Assert.Equal((applied.To, applied.Landing.SeatWon, applied.Landing.ClimbFactor, applied.Landing.ReachedWinSpot, Slot(applied.CapturedOnLanding)),
                (landing.Spot, landing.SeatWon, landing.ClimbFactor, landing.ReachedWinSpot, Slot(landing.Captured)));
            Assert.Equal(Slots(applied.Landing.Frozen), Slots(landing.Frozen));
            Assert.Equal(Lists(match.Board), Lists(walked));
            Assert.Equal(Positions(match.Board), Positions(walked));
            moves++;
            // A winning move finishes the match at once, and then there is no walk to finish.
            if (match.Phase == MatchPhase.Walking)
            {
                match.FinishWalk(match.TurnNumber, 0);
            }
        }

        // Keeps the test from passing on a match so short that it compares next to nothing.
        Assert.True(moves > 100, $"Only {moves} moves were compared.");
    }

    /// <summary>
    /// The two boards have separate goti objects, so they are compared by their text.
    /// </summary>
    private static string? Slot(Goti? goti) => goti?.ToString();

    private static string[] Slots(GotiGroup group) => [.. group.Select(goti => goti.ToString())];

    private static string[] Lists(BoardModel board) => [.. board.SpotState.Select(list => string.Join(",", list))];

    /// <summary>
    /// NextStep is compared too, since two goties on the same spot could still differ in where they
    /// go next.
    /// </summary>
    private static (int, int)[] Positions(BoardModel board) => [.. board.EveryGoti.Select(goti => (goti.CurrentPosition, goti.NextStep))];
}
