/*
 * Drives a match from first roll to result without a scene or clock: each pass of the loop in Play
 * looks at the match's phase and rolls or moves for the current seat, until the match is finished
 * or the turn cap is reached. The match and the draw delegate live on between calls, so an
 * instance can serve only one Play at a time. A step the match refuses surfaces as a MatchFault,
 * not as an outcome.
 */
using Ludo.Rules;

namespace Ludo.Sim;

/// <summary>Plays matches on <see cref="Match"/> with <see cref="ComputerSeat"/> at every seat, reusing one match so
/// that a run allocates nothing per move.</summary>
/// <param name="levels">The level of each seat in play, in turn order, or null for every seat easy.</param>
public sealed class RulesMatchEngine(IReadOnlyList<ComputerLevel>? levels = null) : IMatchEngine
{
    // By colour.
    private readonly ComputerLevel[] _levels = ByColour(levels);
    private Match? _match;
    private ISimRandom? _drawSource;
    private UniformDraw? _draw;

    /// <inheritdoc/>
    public string Name => "rules";

    /// <inheritdoc/>
    public MatchOutcome Play(int matchNumber, int seats, ISimRandom rng, TraceWriter? trace)
    {
        var match = Start(ColourKey.SeatsFor(seats));
        // Converting rng.Next to a delegate allocates, so it is kept and remade only when another
        // source is passed.
        if (!ReferenceEquals(_drawSource, rng))
        {
            _drawSource = rng;
            _draw = rng.Next;
        }

        var captures = 0;
        var moves = 0;
        while (match.Phase != MatchPhase.Finished && match.TurnNumber < MatchLimits.TurnCap)
        {
            var seat = match.CurrentSeat;
            if (match.Phase == MatchPhase.AwaitingRoll)
            {
                Expect(match.Roll(seat, rng.Next(1, 7), 0), matchNumber);
                continue;
            }

            var choice = ComputerSeat.Choose(match.Board, seat, match.Values, _draw!, _levels[(int)seat]);
            Expect(match.Move(seat, choice.Goti.Index, choice.Steps), matchNumber);
            moves++;
            trace?.WriteMove(matchNumber, seat.Key(), match.Values, choice.Goti.Index, choice.Steps, match.Board.SpotState, Positions(match.Board));
            if (match.LastMove.Captured is not null)
            {
                captures++;
            }

            // The walk is ended at once, because the next pass would take a match still in Walking
            // as ready for a choice.
            if (match.Phase == MatchPhase.Walking)
            {
                Expect(match.FinishWalk(match.TurnNumber, 0), matchNumber);
            }
        }

        // A win at TurnNumber 41 is reported as 42 turns; at the cap the winner is null, which
        // SimTally leaves out of the wins.
        return match.Winner is { } winner
            ? new MatchOutcome(matchNumber, winner, match.TurnNumber + 1, captures, moves)
            : new MatchOutcome(matchNumber, null, MatchLimits.TurnCap, captures, moves);
    }

    private Match Start(IReadOnlyList<Colour> seats)
    {
        if (_match is null)
        {
            _match = new Match(seats);
        }
        else
        {
            _match.Restart(seats);
        }

        return _match;
    }

    private static ComputerLevel[] ByColour(IReadOnlyList<ComputerLevel>? levels)
    {
        // Colours without an entry keep the enum's zero value, as all four do for a null list.
        var byColour = new ComputerLevel[4];
        for (var i = 0; i < (levels?.Count ?? 0); i++)
        {
            byColour[(int)ColourKey.TurnOrder[i]] = levels![i];
        }

        return byColour;
    }

    private static void Expect(MatchResult result, int matchNumber)
    {
        if (!result.Applied)
        {
            throw new MatchFault(matchNumber, $"the match refused the computer seat's step ({result.Refusal})", []);
        }
    }

    /// <summary>
    /// The query is lazy: WriteMove enumerates it before the next move changes the board, and
    /// without a trace it is never built.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, IEnumerable<int>>> Positions(BoardModel board) =>
        ColourKey.TurnOrder.Select(colour =>
            KeyValuePair.Create(colour.Key(), board.GotiesOf(colour).ToArray().Select(goti => goti.CurrentPosition)));
}
