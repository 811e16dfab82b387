using BenchmarkDotNet.Attributes;
using Ludo.Rules;

namespace Ludo.Bench;

/// <summary>
/// Whole four-seat matches on a reused <see cref="Match"/>. <see cref="FourSeatMatch"/> plays as the simulator does:
/// computer seats, dice and choices from one seeded <see cref="Random"/> that runs on across invocations, so each
/// invocation plays a different match and the mean is over many. <see cref="ReplayedMatch"/> plays recorded matches
/// of the same kind with their dice and choices already made, so the difference between the two is the cost of
/// choosing (<see cref="ComputerSeat.Choose(BoardModel, Colour, IReadOnlyList{int}, UniformDraw)"/> and the draws).
/// </summary>
public class MatchBenchmarks
{
    /// <summary>The seed of the draws.</summary>
    public const int Seed = 1;

    /// <summary>The recorded matches <see cref="ReplayedMatch"/> takes in turn.</summary>
    public const int Recorded = 64;

    private Match _match = null!;
    private Random _random = null!;
    private UniformDraw _draw = null!;
    private MatchScript[] _scripts = [];
    private int _nextScript;

    [GlobalSetup]
    public void Setup()
    {
        _match = new Match(ColourKey.TurnOrder);
        _random = new Random(Seed);
        _draw = _random.Next;
        _scripts = [.. Enumerable.Range(Seed, Recorded).Select(MatchScript.Play)];
        var moves = _scripts.Average(script => script.Steps.Count(step => !step.IsRoll));
        Console.WriteLine($"// {Recorded} recorded matches of {moves:F1} moves on average");
    }

    /// <summary>Restart, then rolls, choices, moves and ends of walks until a seat wins; returns the turns played.</summary>
    [Benchmark]
    public int FourSeatMatch()
    {
        var match = _match;
        match.Restart(ColourKey.TurnOrder);
        while (match.Phase != MatchPhase.Finished)
        {
            if (match.TurnNumber >= MatchScript.TurnCap)
            {
                throw new InvalidOperationException($"Nobody won within {MatchScript.TurnCap} turns.");
            }

            var seat = match.CurrentSeat;
            if (match.Phase == MatchPhase.AwaitingRoll)
            {
                Expect(match.Roll(seat, _random.Next(1, 7), 0));
                continue;
            }

            var choice = ComputerSeat.Choose(match.Board, seat, match.Values, _draw);
            Expect(match.Move(seat, choice.Goti.Index, choice.Steps));
            if (match.Phase == MatchPhase.Walking)
            {
                Expect(match.FinishWalk(match.TurnNumber, 0));
            }
        }

        return match.TurnNumber;
    }

    /// <summary>The next recorded match through <see cref="Match"/>: Restart, then its rolls, moves and ends of walks.</summary>
    [Benchmark]
    public int ReplayedMatch()
    {
        var script = _scripts[_nextScript];
        _nextScript = _nextScript + 1 == _scripts.Length ? 0 : _nextScript + 1;
        script.ReplayInto(_match);
        return _match.TurnNumber;
    }

    private static void Expect(MatchResult result)
    {
        if (!result.Applied)
        {
            throw new InvalidOperationException($"The match refused the computer seat's step: {result.Refusal}.");
        }
    }
}
