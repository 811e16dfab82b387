using BenchmarkDotNet.Attributes;
using Ludo.Rules;

namespace Ludo.Bench;

/// <summary>
/// The questions a seat's turn asks of the board before it moves, on a mid-game board: a seeded four-seat match
/// played through <see cref="Match"/> for <see cref="Operations"/> operations and stopped where the seat on turn
/// chooses. Nothing here changes the board, so every invocation sees the same one.
/// </summary>
public class MoveOptionsBenchmarks
{
    /// <summary>The Match operations (rolls, moves, ends of walks) played before the board is read; a four-seat
    /// match takes about 1 100.</summary>
    public const int Operations = 500;

    /// <summary>The seed of the match that sets the board.</summary>
    public const int Seed = 7;

    // Four seats, six die values: the calls each invocation makes.
    private const int Calls = 24;

    // Single rolled values [1] to [6], as the match holds them: a List<int> seen as IReadOnlyList<int>.
    private readonly IReadOnlyList<int>[] _single = [.. Enumerable.Range(1, 6).Select(value => (IReadOnlyList<int>)new List<int> { value })];

    private Match _match = null!;
    private UniformDraw _draw = null!;

    [GlobalSetup]
    public void Setup()
    {
        var script = MatchScript.Play(Seed);
        _match = new Match(ColourKey.TurnOrder);
        script.ReplayInto(_match, script.FirstMoveAfter(Operations));
        _draw = new Random(Seed).Next;
        Console.WriteLine($"// Mid-game board after {Operations} operations, {_match.CurrentSeat.Key()} to choose from [{string.Join(", ", _match.Values)}]:");
        foreach (var colour in ColourKey.TurnOrder)
        {
            var spots = _match.Board.GotiesOf(colour).ToArray().Select(goti => goti.CurrentPosition);
            Console.WriteLine($"//   {colour.Key(),-6} on {string.Join(", ", spots)}");
        }
    }

    /// <summary>One <see cref="BoardModel.HasAnyMovableGoti(Colour, IReadOnlyList{int})"/> call, averaged over the four seats and the six single
    /// die values.</summary>
    [Benchmark(OperationsPerInvoke = Calls)]
    public int HasAnyMovableGoti()
    {
        var board = _match.Board;
        var movable = 0;
        for (var colour = Colour.Blue; colour <= Colour.Red; colour++)
        {
            for (var v = 0; v < _single.Length; v++)
            {
                if (board.HasAnyMovableGoti(colour, _single[v]))
                {
                    movable++;
                }
            }
        }

        return movable;
    }

    /// <summary><see cref="BoardModel.CanMove"/> for each of a seat's four goties by one value, averaged over the
    /// four seats and the six die values.</summary>
    [Benchmark(OperationsPerInvoke = Calls)]
    public int CanMoveFourGoties()
    {
        var board = _match.Board;
        var movable = 0;
        for (var colour = Colour.Blue; colour <= Colour.Red; colour++)
        {
            for (var value = 1; value <= 6; value++)
            {
                for (var goti = 0; goti < 4; goti++)
                {
                    if (board.CanMove(colour, goti, value))
                    {
                        movable++;
                    }
                }
            }
        }

        return movable;
    }

    /// <summary>The computer seat's whole choice for the seat on turn from the values it rolled.</summary>
    [Benchmark]
    public int ComputerSeatChoose() => ComputerSeat.Choose(_match.Board, _match.CurrentSeat, _match.Values, _draw).Steps;
}
