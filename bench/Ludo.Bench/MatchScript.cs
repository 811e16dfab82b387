using Ludo.Rules;

namespace Ludo.Bench;

/// <summary>
/// One four-seat match of computer seats, played from a seed and kept as its rolls and moves, so that it can be
/// played again, whole or up to any point, on a reused <see cref="Match"/> (or its moves on a bare board) without
/// drawing or choosing anew.
/// </summary>
public sealed class MatchScript
{
    /// <summary>Turns after which a match nobody has won counts as a fault of the rules.</summary>
    public const int TurnCap = 10_000;

    private readonly List<ScriptStep> _steps = [];

    // The Match operations (roll, move, finish of a walk) applied before each step.
    private readonly List<int> _operationsBefore = [];

    private MatchScript()
    {
    }

    /// <summary>The rolls and moves in the order they were played.</summary>
    public IReadOnlyList<ScriptStep> Steps => _steps;

    /// <summary>Plays a whole match with <see cref="ComputerSeat"/> at all four seats, dice and choices drawn from
    /// <c>new Random(<paramref name="seed"/>)</c>.</summary>
    public static MatchScript Play(int seed)
    {
        var random = new Random(seed);
        UniformDraw draw = random.Next;
        var match = new Match(ColourKey.TurnOrder);
        var script = new MatchScript();
        var operations = 0;
        while (match.Phase != MatchPhase.Finished)
        {
            RequireUnderCap(match, seed);
            script._operationsBefore.Add(operations);
            var seat = match.CurrentSeat;
            if (match.Phase == MatchPhase.AwaitingRoll)
            {
                var value = random.Next(1, 7);
                Expect(match.Roll(seat, value, 0), script._steps.Count);
                script._steps.Add(new ScriptStep(true, seat, -1, value));
                operations++;
                continue;
            }

            var choice = ComputerSeat.Choose(match.Board, seat, match.Values, draw);
            script._steps.Add(new ScriptStep(false, seat, choice.Goti.Index, choice.Steps));
            operations += Apply(match, script._steps[^1], script._steps.Count - 1);
        }

        return script;
    }

    /// <summary>The index of the first move played after at least <paramref name="operations"/> Match operations.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The match ended before that.</exception>
    public int FirstMoveAfter(int operations)
    {
        for (var i = 0; i < _steps.Count; i++)
        {
            if (!_steps[i].IsRoll && _operationsBefore[i] >= operations)
            {
                return i;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(operations), operations, $"The match ended after {_operationsBefore[^1] + 1} operations.");
    }

    /// <summary>Starts <paramref name="match"/> afresh and plays the steps before <paramref name="end"/>, so that
    /// step <paramref name="end"/> is the next thing to play; with no end, plays the whole match.</summary>
    public void ReplayInto(Match match, int end = int.MaxValue)
    {
        match.Restart(ColourKey.TurnOrder);
        end = Math.Min(end, _steps.Count);
        for (var i = 0; i < end; i++)
        {
            var step = _steps[i];
            if (step.IsRoll)
            {
                Expect(match.Roll(step.Seat, step.Value, 0), i);
            }
            else
            {
                Apply(match, step, i);
            }
        }
    }

    // A move, and the end of its walk unless it won: the Match operations it took.
    private static int Apply(Match match, ScriptStep move, int step)
    {
        Expect(match.Move(move.Seat, move.Goti, move.Value), step);
        if (match.Phase != MatchPhase.Walking)
        {
            return 1;
        }

        Expect(match.FinishWalk(match.TurnNumber, 0), step);
        return 2;
    }

    private static void RequireUnderCap(Match match, int seed)
    {
        if (match.TurnNumber >= TurnCap)
        {
            throw new InvalidOperationException($"Seed {seed}: nobody won within {TurnCap} turns.");
        }
    }

    private static void Expect(MatchResult result, int step)
    {
        if (!result.Applied)
        {
            throw new InvalidOperationException($"The match refused step {step} of the script: {result.Refusal}.");
        }
    }
}
