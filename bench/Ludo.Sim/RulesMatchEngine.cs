using Ludo.Rules;

namespace Ludo.Sim;

/// <summary>Plays matches on <see cref="BoardModel"/> with <see cref="TurnState"/> and <see cref="ComputerSeat"/>.</summary>
public sealed class RulesMatchEngine : IMatchEngine
{
    /// <inheritdoc/>
    public string Name => "rules";

    /// <inheritdoc/>
    public MatchOutcome Play(int matchNumber, int seats, ISimRandom rng, TraceWriter? trace)
    {
        var board = new BoardModel();
        var turn = new TurnState(ColourKey.SeatsFor(seats));
        UniformDraw draw = rng.Next;
        var captures = 0;
        for (var turns = 1; turns <= MatchLimits.TurnCap; turns++)
        {
            if (RollUntilSettled(turn, board, rng) == RollOutcome.Select)
            {
                do
                {
                    var seat = turn.CurrentSeat;
                    var values = turn.Values.ToArray();
                    var choice = ComputerSeat.Choose(board, seat, values, draw);
                    var move = board.ApplyMove(seat, choice.Goti.Index, choice.Steps);
                    trace?.WriteMove(matchNumber, seat, values, choice.Goti.Index, choice.Steps, board.SpotState, Positions(board));
                    if (move.Captured is not null)
                    {
                        captures++;
                    }

                    if (move.SeatWon)
                    {
                        return new MatchOutcome(matchNumber, seat, turns, captures);
                    }

                    if (!turn.Use(choice.Steps))
                    {
                        throw new InvalidOperationException($"Value {choice.Steps} was chosen but not collected in match {matchNumber}.");
                    }
                }
                while (turn.CanSelect(board));
            }

            turn.NextTurn();
        }

        return new MatchOutcome(matchNumber, null, MatchLimits.TurnCap, captures);
    }

    private static RollOutcome RollUntilSettled(TurnState turn, BoardModel board, ISimRandom rng)
    {
        RollOutcome outcome;
        do
        {
            outcome = turn.Roll(rng.Next(1, 7), board);
        }
        while (outcome == RollOutcome.RollAgain);

        return outcome;
    }

    private static IEnumerable<KeyValuePair<string, IEnumerable<int>>> Positions(BoardModel board) =>
        ColourKey.TurnOrder.Select(colour =>
            KeyValuePair.Create(colour, board.GotiesOf(colour).Select(goti => goti.CurrentPosition)));
}
