using System.Runtime.InteropServices;

namespace Ludo.Rules;

public sealed partial class Match
{
    /// <summary>
    /// The seat on turn rolled <paramref name="value"/>. A six rolls again (the third in a row passes the turn with
    /// nothing moved); another value opens the choice when some goti can use a collected value, and passes the turn
    /// at <paramref name="now"/> when none can.
    /// </summary>
    public MatchResult Roll(Colour seat, int value, double now)
    {
        var refusal = CheckSeat(seat, MatchPhase.AwaitingRoll);
        if (refusal != MatchRefusal.None)
        {
            return Refused(refusal);
        }

        if (value is < 1 or > 6)
        {
            return Refused(MatchRefusal.NotADieFace);
        }

        Begin();
        if (_values is [0])
        {
            _values[0] = value;
        }
        else
        {
            _values.Add(value);
        }

        var outcome = Outcome(value);
        _journal.Act(MatchEventKind.Rolled, seat, TurnNumber, value, outcome);
        switch (outcome)
        {
            case RollOutcome.Select:
                Phase = MatchPhase.Choosing;
                break;
            case RollOutcome.ThreeSixes or RollOutcome.NoMove:
                PassTurn(now);
                break;
        }

        return Done();
    }

    /// <summary>
    /// The seat on turn moves goti <paramref name="goti"/> by the collected value <paramref name="value"/>. The board
    /// applies the whole move at once; the match then waits in <see cref="MatchPhase.Walking"/> for
    /// <see cref="FinishWalk"/>, or finishes when the move won.
    /// </summary>
    public MatchResult Move(Colour seat, int goti, int value)
    {
        var refusal = CheckSeat(seat, MatchPhase.Choosing);
        if (refusal != MatchRefusal.None)
        {
            return Refused(refusal);
        }

        if (!Collected(value))
        {
            return Refused(MatchRefusal.ValueNotRolled);
        }

        if (goti is < 0 or > 3 || Board.IsWalking || !Board.CanUse(Board.Goti(seat, goti), value))
        {
            return Refused(MatchRefusal.GotiCannotMove);
        }

        Begin();
        Board.ApplyChecked(Board.Goti(seat, goti), value, ref _lastMove);
        _walkValue = value;
        _journal.Act(MatchEventKind.Moved, seat, TurnNumber, value);
        if (_lastMove.SeatWon)
        {
            Win(seat);
        }
        else
        {
            Phase = MatchPhase.Walking;
        }

        return Done();
    }

    /// <summary>
    /// The walk of turn <paramref name="turnNumber"/> has been shown: its value is used, and the choice opens again
    /// when some goti can use a value left, otherwise the turn passes at <paramref name="now"/>.
    /// </summary>
    public MatchResult FinishWalk(int turnNumber, double now)
    {
        if (Phase == MatchPhase.Finished)
        {
            return Refused(MatchRefusal.WrongPhase);
        }

        if (turnNumber != TurnNumber)
        {
            return Refused(MatchRefusal.StaleTurn);
        }

        if (Phase != MatchPhase.Walking)
        {
            return Refused(MatchRefusal.WrongPhase);
        }

        Begin();
        var used = IndexOfValue(_walkValue);
        if (used >= 0)
        {
            _values.RemoveAt(used);
        }

        _walkValue = 0;
        if (_values.Count > 0 && Board.HasAnyMovableGoti(CurrentSeat, CollectionsMarshal.AsSpan(_values)))
        {
            Phase = MatchPhase.Choosing;
        }
        else
        {
            PassTurn(now);
        }

        return Done();
    }

    /// <summary>The turn clock of turn <paramref name="turnNumber"/> ran out: the turn passes at <paramref name="now"/>,
    /// whatever has been rolled or is being shown.</summary>
    public MatchResult TimeOut(int turnNumber, double now)
    {
        if (Phase == MatchPhase.Finished)
        {
            return Refused(MatchRefusal.WrongPhase);
        }

        if (turnNumber != TurnNumber)
        {
            return Refused(MatchRefusal.StaleTurn);
        }

        Begin();
        _journal.Act(MatchEventKind.TimedOut, CurrentSeat, TurnNumber);
        PassTurn(now);
        return Done();
    }

    /// <summary>
    /// <paramref name="seat"/> leaves the match. When one seat is left it wins; otherwise, when the leaver was on
    /// turn, the turn passes at <paramref name="now"/> to the seat after it.
    /// </summary>
    public MatchResult Leave(Colour seat, double now)
    {
        if (Phase == MatchPhase.Finished)
        {
            return Refused(MatchRefusal.WrongPhase);
        }

        if (!Plays(seat) || HasLeft(seat) || HasWon(seat))
        {
            return Refused(MatchRefusal.SeatGone);
        }

        Begin();
        _left |= Bit(seat);
        _journal.Act(MatchEventKind.Left, seat, TurnNumber);
        if (_seats.Count == 2)
        {
            _seats.Remove(seat);
            Win(_seats[0]);
            return Done();
        }

        if (seat == CurrentSeat && _seats.Count > 1)
        {
            PassTurn(now);
        }

        _seats.Remove(seat);
        if (_seats.Count == 0)
        {
            Phase = MatchPhase.Finished;
        }

        return Done();
    }

    // What a value just collected means: the rule of sixes, then whether any collected value can be used.
    private RollOutcome Outcome(int value)
    {
        if (value == 6)
        {
            return _values is [.., 6, 6, 6] ? RollOutcome.ThreeSixes : RollOutcome.RollAgain;
        }

        return Board.HasAnyMovableGoti(CurrentSeat, CollectionsMarshal.AsSpan(_values)) ? RollOutcome.Select : RollOutcome.NoMove;
    }

    private void WriteMoveEvents(in MoveResult move, int turn)
    {
        var mover = move.Goti;
        var seat = mover.Colour;
        var goti = mover.Index;
        _events.Add(MatchEvent.Moved(seat, turn, goti, move.Value, move.From, move.To));
        var captureStep = move.CaptureStep;
        for (var step = 0; step < move.StepCount; step++)
        {
            var spot = move.SpotOfStepUnchecked(step);
            if (step == captureStep && move.CapturedOnTheWay is { } victim)
            {
                _events.Add(MatchEvent.Captured(seat, turn, goti, victim.Colour, victim.Index, spot));
            }

            _events.Add(MatchEvent.Stepped(seat, turn, goti, step + 1, spot));
        }

        if (move.CapturedOnLanding is { } landed)
        {
            _events.Add(MatchEvent.Captured(seat, turn, goti, landed.Colour, landed.Index, move.To));
        }

        if (move.ReachedWinSpot)
        {
            _events.Add(MatchEvent.ReachedHome(seat, turn, goti, move.To));
        }
    }

    // True when the value is among those collected this turn.
    private bool Collected(int value) => IndexOfValue(value) >= 0;

    // The first place of the value among those collected, or -1; a plain loop, the list being a few values long.
    private int IndexOfValue(int value)
    {
        var values = CollectionsMarshal.AsSpan(_values);
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] == value)
            {
                return i;
            }
        }

        return -1;
    }
}
