using Ludo.Game.Turns;
using Ludo.Rules;

namespace Ludo.Game.Tests.Match;

/// <summary>The places of a finished match: the winner, then goties home, then steps made, then turn order.</summary>
public class StandingsTests
{
    // Moves a goti of a fresh board out of base and on by legal moves of at most 6, landing on empty spots.
    private static void Walk(BoardModel board, Colour seat, int index, int stepsAfterStart)
    {
        board.ApplyMove(seat, index, 6);
        while (stepsAfterStart > 0)
        {
            var steps = Math.Min(6, stepsAfterStart);
            board.ApplyMove(seat, index, steps);
            stepsAfterStart -= steps;
        }
    }

    private static BoardModel Board(params (Colour Seat, int Index, int Steps)[] walks)
    {
        var board = new BoardModel();
        foreach (var (seat, index, steps) in walks) Walk(board, seat, index, steps);
        return board;
    }

    private const int Home = 56;

    public static TheoryData<string, (Colour, int, int)[], Colour[]> Cases => new()
    {
        // Red has two home, Yellow one but more steps in all: goties home come first.
        { "home before steps", [(Colour.Red, 0, Home), (Colour.Red, 1, Home), (Colour.Yellow, 0, Home), (Colour.Yellow, 1, 50), (Colour.Yellow, 2, 50)],
            [Colour.Blue, Colour.Red, Colour.Yellow, Colour.Green] },
        // None home: the steps made decide; a goti out on its start square has made one step.
        { "steps decide", [(Colour.Green, 0, 10), (Colour.Yellow, 0, 0), (Colour.Red, 0, 3)],
            [Colour.Blue, Colour.Green, Colour.Red, Colour.Yellow] },
        // Level on both: the turn order (Blue, Green, Yellow, Red) keeps them apart.
        { "level keeps turn order", [(Colour.Red, 0, 8), (Colour.Green, 0, 8)],
            [Colour.Blue, Colour.Green, Colour.Red, Colour.Yellow] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWinnerComesFirstAndTheOthersByHomeThenSteps(string because, (Colour, int, int)[] walks, Colour[] expected)
    {
        var board = Board(walks);

        var standings = MatchStandings.Of(board, ColourKey.TurnOrder, Colour.Blue);

        Assert.True(expected.SequenceEqual(standings.Select(s => s.Seat)), because);
        Assert.Equal([1, 2, 3, 4], standings.Select(s => s.Place));
    }

    [Fact]
    public void AStandingCountsGotiesHomeAndStepsMade()
    {
        var board = Board((Colour.Red, 0, Home), (Colour.Red, 1, 4));

        var red = MatchStandings.Of(board, [Colour.Blue, Colour.Red], Colour.Blue).Single(s => s.Seat == Colour.Red);

        Assert.Equal(1, red.Home);
        Assert.Equal(Home + 1 + 4 + 1, red.Progress);
    }

    [Fact]
    public void AWinnerWhoIsNoSeatIsRefusedWithTheSeatsNamed()
    {
        var error = Assert.Throws<ArgumentException>(() => MatchStandings.Of(new BoardModel(), [Colour.Blue, Colour.Green], Colour.Red));

        Assert.Contains("Red", error.Message, StringComparison.Ordinal);
        Assert.Contains("Blue, Green", error.Message, StringComparison.Ordinal);
    }
}
