/*
 * Runs the turns of a match once its seats are ready: rolls, moves and the clock that passes a
 * turn nobody finishes in time. Ready opens play through OpenWhenAllReady; after that Roll and
 * Move first pass an overdue turn, then let the match judge the request and push the result. A
 * turn change here goes through TurnPassed, which announces the new turn and has RestartClock
 * record its number and start time, the values OnTurnClock and PassWhenOverdue compare against.
 */
using System.Security.Cryptography;
using Ludo.Protocol;
using Ludo.Rules;

namespace Ludo.Server.Challenges;

public sealed partial class ChallengeGrain
{
    private bool _allReady;
    private IGrainTimer? _turnClock;
    /// <summary>
    /// The turn number the timer was last armed for; a tick that finds another number on the match
    /// is stale and does nothing.
    /// </summary>
    private int _clockTurn;
    private long _turnStarted;

    private ChallengeReply Ready(int seat)
    {
        _seats[seat].Ready = true;
        OpenWhenAllReady();
        return ChallengeReply.Ok;
    }

    // Once every seat still in the match is ready: the all-ready message, and the first turn's clock starts.
    private void OpenWhenAllReady()
    {
        if (_allReady || _match.Phase == MatchPhase.Finished)
        {
            return;
        }

        foreach (var seat in _seats)
        {
            // A seat that has left does not hold up the others: ready, left, ready still opens the
            // match.
            if (!seat.Ready && !seat.Left)
            {
                return;
            }
        }

        _allReady = true;
        SendToSeated(ShortCodes.AllReadyMsg, [WireField.Of(DataKeys.AllReady, 1)]);
        // The infinite period makes the timer fire once per arming, so each new turn needs
        // RestartClock to arm it again.
        _turnClock = this.RegisterGrainTimer(OnTurnClock, new GrainTimerCreationOptions(options.TurnTime, Timeout.InfiniteTimeSpan) { KeepAlive = true });
        RestartClock();
    }

    private ChallengeReply Roll(int seat)
    {
        if (!_allReady)
        {
            return ChallengeReplies.NotReady;
        }

        PassWhenOverdue();
        // Read after the overdue pass, which can change the number, so the comparison below sees
        // only a change made by this roll.
        var turn = _match.TurnNumber;
        // The upper bound is exclusive, so the face is 1 to 6.
        var face = RandomNumberGenerator.GetInt32(1, 7);
        var rolled = _match.Roll(_seats[seat].Colour, face, Now);
        if (!rolled.Applied)
        {
            return ChallengeReplies.Refused(rolled.Refusal);
        }

        SendToSeated(ShortCodes.RollDiceMsg,
            [WireField.Of(DataKeys.Doutput, face), WireField.Of(DataKeys.Turn, turn), WireField.Of(DataKeys.Seat, _seats[seat].ColourKey)]);
        if (_match.TurnNumber != turn)
        {
            TurnPassed(rolled.Events[0].Outcome == RollOutcome.ThreeSixes ? TurnReasons.ThreeSixes : TurnReasons.NoMove);
        }

        return ChallengeReply.Ok;
    }

    private ChallengeReply Move(int seat, int diceNum, int gotiNum)
    {
        if (!_allReady)
        {
            return ChallengeReplies.NotReady;
        }

        PassWhenOverdue();
        var turn = _match.TurnNumber;
        var moved = _match.Move(_seats[seat].Colour, gotiNum, diceNum);
        if (!moved.Applied)
        {
            return ChallengeReplies.Refused(moved.Refusal);
        }

        SendToSeated(ShortCodes.MoveGotiMsg,
            [WireField.Of(DataKeys.DiceNum, diceNum), WireField.Of(DataKeys.GotiNum, gotiNum), WireField.Of(DataKeys.Turn, turn),
             WireField.Of(DataKeys.Seat, _seats[seat].ColourKey)]);
        // Checked before the walk is finished, because a decided match has no next turn to
        // announce.
        if (_match.Phase == MatchPhase.Finished)
        {
            MatchOver();
            return ChallengeReply.Ok;
        }

        // The server shows no walk: the move's walk is over as soon as it is applied.
        _match.FinishWalk(turn, Now);
        if (_match.TurnNumber != turn)
        {
            TurnPassed(TurnReasons.Moved);
        }

        return ChallengeReply.Ok;
    }

    private Task OnTurnClock()
    {
        if (_match.Phase != MatchPhase.Finished && _match.TurnNumber == _clockTurn)
        {
            PassOnTimeout();
        }

        return Task.CompletedTask;
    }

    // A roll or move that comes after the deadline but before the timer's turn still finds the turn passed.
    private void PassWhenOverdue()
    {
        if (_match.Phase != MatchPhase.Finished && time.GetElapsedTime(_turnStarted) >= options.TurnTime)
        {
            PassOnTimeout();
        }
    }

    private void PassOnTimeout()
    {
        if (_match.TimeOut(_match.TurnNumber, Now).Applied)
        {
            TurnPassed(TurnReasons.Timeout);
        }
    }

    private void TurnPassed(string reason)
    {
        SendToSeated(ShortCodes.TurnMsg,
            [WireField.Of(DataKeys.Turn, _match.TurnNumber), WireField.Of(DataKeys.Seat, ColourKeyOf(_match.CurrentSeat)), WireField.Of(DataKeys.Reason, reason)]);
        if (_allReady)
        {
            RestartClock();
        }
    }

    private void RestartClock()
    {
        _clockTurn = _match.TurnNumber;
        _turnStarted = time.GetTimestamp();
        _turnClock?.Change(options.TurnTime, Timeout.InfiniteTimeSpan);
    }

    /// <summary>
    /// Colour counts from 0 but the codes count from 1, so colour 0 asks for the key of code 1.
    /// </summary>
    private static string ColourKeyOf(Colour colour) => ColourCodes.KeyOf((int)colour + 1)!;
}
