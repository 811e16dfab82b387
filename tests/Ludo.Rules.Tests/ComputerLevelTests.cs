/*
 * Tests the move choice of ComputerSeat at its three levels. Two tests play seeded matches to the
 * end: Match supplies the phase, the seat and the collected values, Choose picks a goti and a
 * value, and the move goes back into the match. The others check the refusal of bad requests and
 * the agreement of the list and span overloads. Randomness reaches Choose only through a draw
 * delegate, which lets Recorded log every draw for comparison.
 */
namespace Ludo.Rules.Tests;

public class ComputerLevelTests
{
    // Whole seeded matches with the levels mixed round the seats: every choice is a legal move with a collected
    // value, the match accepts it, and choosing leaves the live board exactly as it was.
    [Theory]
    [InlineData(2, 21)]
    [InlineData(3, 22)]
    [InlineData(4, 23)]
    [InlineData(4, 24)]
    public void Every_level_chooses_only_legal_moves_and_leaves_the_board_alone(int seats, int seed)
    {
        // One seeded generator supplies both the dice and the draws of the computer, so a failing
        // match can be replayed exactly.
        var random = new Random(seed);
        var match = new Match(ColourKey.SeatsFor(seats));
        var levels = Enum.GetValues<ComputerLevel>();
        // The counters are indexed by the numeric level, so the enum values have to run from 0
        // without gaps.
        var chosenAt = new int[levels.Length];
        while (match.Phase != MatchPhase.Finished)
        {
            var seat = match.CurrentSeat;
            if (match.Phase == MatchPhase.AwaitingRoll)
            {
                match.Roll(seat, random.Next(1, 7), 0);
                // A roll may leave moves to make, ask for another roll or pass the turn, so the
                // phase and the seat are read afresh.
                continue;
            }

            // The level depends on the turn number, so all moves of one turn share a level while
            // the levels change during the match.
            var level = levels[(seed + match.TurnNumber) % levels.Length];
            // The picture is a text copy. Keeping a reference to the board would compare it with
            // itself and never fail.
            var before = BoardFixture.Picture(match.Board);
            var choice = ComputerSeat.Choose(match.Board, seat, match.Values, random.Next, level);

            // This has to come before Move, which changes the board for good reason.
            Assert.Equal(before, BoardFixture.Picture(match.Board));
            Assert.Equal(seat, choice.Goti.Colour);
            Assert.Contains(choice.Steps, match.Values);
            Assert.True(match.Board.CanMove(seat, choice.Goti.Index, choice.Steps), $"{level} chose {choice}, which cannot move.");
            Assert.True(match.Move(seat, choice.Goti.Index, choice.Steps).Applied);
            chosenAt[(int)level]++;
            // A move can leave the match in the walking phase, and it must be finished before the
            // loop asks for another roll or choice.
            if (match.Phase == MatchPhase.Walking)
            {
                match.FinishWalk(match.TurnNumber, 0);
            }
        }

        // Without this floor a level that was hardly reached would pass unnoticed.
        Assert.All(chosenAt, count => Assert.True(count > 20, $"A level chose only {count} moves."));
    }

    // The easy level is the choice of the overloads without a level: the same move from the same draws.
    [Theory]
    [InlineData(2, 31)]
    [InlineData(4, 32)]
    public void Easy_is_the_choice_without_a_level_draw_for_draw(int seats, int seed)
    {
        var random = new Random(seed);
        var match = new Match(ColourKey.SeatsFor(seats));
        var compared = 0;
        while (match.Phase != MatchPhase.Finished)
        {
            var seat = match.CurrentSeat;
            if (match.Phase == MatchPhase.AwaitingRoll)
            {
                match.Roll(seat, random.Next(1, 7), 0);
                continue;
            }

            // Both choices start from a fresh generator with this seed, so they see the same
            // random numbers. The match's own generator advances by one draw, however many the
            // choice uses.
            var drawSeed = random.Next();
            var (plain, plainDraws) = Recorded(drawSeed, draw => ComputerSeat.Choose(match.Board, seat, match.Values, draw));
            var (easy, easyDraws) = Recorded(drawSeed, draw => ComputerSeat.Choose(match.Board, seat, match.Values, draw, ComputerLevel.Easy));

            Assert.Equal(plain, easy);
            // Bounds and results must match as well as the move, so an extra draw or another range
            // fails even when the same goti is chosen.
            Assert.Equal(plainDraws, easyDraws);
            // The move is played only after both choices, because they must look at the same
            // board.
            match.Move(seat, easy.Goti.Index, easy.Steps);
            compared++;
            if (match.Phase == MatchPhase.Walking)
            {
                match.FinishWalk(match.TurnNumber, 0);
            }
        }

        Assert.True(compared > 100, $"Only {compared} choices were compared.");
    }

    [Theory]
    [InlineData(ComputerLevel.Easy)]
    [InlineData(ComputerLevel.Normal)]
    [InlineData(ComputerLevel.Hard)]
    public void Bad_requests_are_refused_with_the_reason_and_change_nothing(ComputerLevel level)
    {
        // Blue has every goti in base, so 3 and 5 are of no use to it. Green does have a goti out,
        // so its request can be refused for the number of values alone.
        var board = BoardFixture.Board("Green0@30");
        var before = BoardFixture.Picture(board);

        var none = Assert.Throws<InvalidOperationException>(() => ComputerSeat.Choose(board, Colour.Blue, [3, 5], (_, _) => 0, level));
        var many = Assert.Throws<ArgumentException>(() => ComputerSeat.Choose(board, Colour.Green, new int[ComputerSeat.MaxValues + 1], (_, _) => 0, level));

        Assert.Equal("No goti of Blue can use any of [3, 5].", none.Message);
        Assert.StartsWith("A turn collects at most 32 values, not 33.", many.Message);
        Assert.Equal(before, BoardFixture.Picture(board));
    }

    [Fact]
    public void A_level_that_is_not_one_of_the_three_is_refused()
    {
        var board = BoardFixture.Board("Green0@30");

        // Green can use the 3 from spot 30, which leaves the level as the only thing wrong with
        // the request.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => ComputerSeat.Choose(board, Colour.Green, [3], (_, _) => 0, (ComputerLevel)3));

        Assert.Equal("level", error.ParamName);
    }

    [Theory]
    [InlineData(ComputerLevel.Normal)]
    [InlineData(ComputerLevel.Hard)]
    public void The_list_and_the_span_overloads_agree(ComputerLevel level)
    {
        // Blue has rival options: 10 plus 4 captures Yellow on 14, 30 plus 3 captures Red on 33,
        // and the 6 lets a goti out of base.
        var board = BoardFixture.Board("Blue0@10 Blue1@30 Yellow0@14 Red0@33");
        List<int> values = [6, 4, 3];

        // The draw returns its lower bound each time, so any random part of the choice comes out
        // the same in both calls.
        var fromList = ComputerSeat.Choose(board, Colour.Blue, values, (min, _) => min, level);
        var fromSpan = ComputerSeat.Choose(board, Colour.Blue, values.ToArray().AsSpan(), (min, _) => min, level);

        Assert.Equal(fromSpan, fromList);
    }

    /// <summary>
    /// Runs one choice with a generator seeded for it alone and notes the bounds and result of each
    /// draw in order. The upper bound is exclusive, as in Random.Next.
    /// </summary>
    private static (MoveChoice Choice, List<(int, int, int)> Draws) Recorded(int seed, Func<UniformDraw, MoveChoice> choose)
    {
        var random = new Random(seed);
        var draws = new List<(int, int, int)>();
        var choice = choose((min, max) =>
        {
            var drawn = random.Next(min, max);
            draws.Add((min, max, drawn));
            return drawn;
        });
        return (choice, draws);
    }
}
