using BenchmarkDotNet.Attributes;
using Ludo.Rules;

namespace Ludo.Bench;

/// <summary>
/// One whole move with its landing check, <see cref="BoardModel.ApplyMove"/>, taken in turn from the moves of
/// <see cref="Matches"/> recorded four-seat matches and applied in their order on one board. The board then passes
/// through the states those matches had (rolls do not touch it), so every move is legal and the mix of moves (out of
/// base, along the track, captures, stacks, the coloured spots) is that of real matches, on a board that stays in
/// the cache as a match's board does. Before the first move of each match the board is reset, about once in 360
/// invocations; that reset is the only other work measured.
/// </summary>
public class MoveBenchmarks
{
    /// <summary>The recorded matches whose moves are applied.</summary>
    public const int Matches = 32;

    /// <summary>The seed of the first recorded match; the others follow it.</summary>
    public const int FirstSeed = 1_000;

    private readonly BoardModel _board = new();
    private BoardMove[] _moves = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var moves = new List<BoardMove>();
        for (var seed = FirstSeed; seed < FirstSeed + Matches; seed++)
        {
            var first = true;
            foreach (var step in MatchScript.Play(seed).Steps)
            {
                if (!step.IsRoll)
                {
                    moves.Add(new BoardMove(step.Seat, step.Goti, step.Value, first));
                    first = false;
                }
            }
        }

        _moves = [.. moves];
        _next = 0;
        Console.WriteLine($"// {_moves.Length} moves from {Matches} matches");
    }

    /// <summary>The checks, the whole walk step by step and the landing check of the next recorded move.</summary>
    [Benchmark]
    public int ApplyMove()
    {
        var move = _moves[_next];
        _next = _next + 1 == _moves.Length ? 0 : _next + 1;
        if (move.StartsMatch)
        {
            _board.Reset();
        }

        return _board.ApplyMove(move.Seat, move.Goti, move.Value).To;
    }

    private readonly record struct BoardMove(Colour Seat, int Goti, int Value, bool StartsMatch);
}
