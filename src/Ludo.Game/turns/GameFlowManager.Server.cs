using System.Collections;
using Ludo.Rules;

namespace Ludo.Game.Turns;

public sealed partial class GameFlowManager
{
    /// <summary>The turn this device's match is in, counted from 0 as the server counts it; -1 before set-up.</summary>
    public int TurnNumber => _match?.TurnNumber ?? -1;

    /// <summary>Plays a move the server accepted for the seat on turn: goti <paramref name="index"/> by
    /// <paramref name="steps"/> goes to the match and walks on the board; the routine ends with the walk.</summary>
    public IEnumerator PlayMove(int index, int steps)
    {
        var seat = _match!.CurrentSeat;
        var moved = _match.Move(seat, index, steps);
        ChosenGoti = -1;
        if (!moved.Applied)
        {
            Log.Error("Move of " + seat.Key() + "_" + index + " by " + steps + " refused by this device's board: " + moved.Refusal);
            yield break;
        }
        diceMode = false;
        gotiMode = false;
        if (gameManager is not { IsSetUp: true } board) yield break;
        board.Players[seat.Key()].hideAvailableUiMoves();
        Apply(moved);
        yield return StartRoutine(board.walk(_match.LastMove));
    }

    /// <summary>The walk of the turn's move has been shown: the match uses its value and opens the choice again when
    /// a goti can use a value left; otherwise the turn is over and passes when the server says so.</summary>
    public void FinishMove()
    {
        var match = _match!;
        if (match.Phase != MatchPhase.Walking) return;
        Apply(match.FinishWalk(match.TurnNumber, Time.TimeSinceStart));
        if (match.Phase == MatchPhase.Choosing) selectGotiMode();
    }

    /// <summary>The server passed the turn to <paramref name="seat"/> in turn <paramref name="turn"/>: a turn this
    /// device's match has not passed yet (the server's clock ran out) is timed out here too, and the new turn shows.
    /// A message for a turn already shown is dropped.</summary>
    public void TakeTurn(int turn, string seat, string reason)
    {
        var match = _match!;
        if (turn <= _shownTurn || match.Phase == MatchPhase.Finished)
        {
            Log.Info("Turn message for turn " + turn + " (" + reason + ") dropped: this device shows turn " + _shownTurn);
            return;
        }
        CatchUpTo(turn);
        if (match.Phase == MatchPhase.Finished) return;
        if (match.CurrentSeat.Key() != seat)
            Log.Error("Out of step: the server passed turn " + turn + " to " + seat + ", this device's board to " + match.CurrentSeat.Key());
        nextTurn();
    }

    /// <summary>Times out every turn of this device's match before <paramref name="turn"/>, as the server's clock did.</summary>
    public void CatchUpTo(int turn)
    {
        var match = _match!;
        while (match.Phase != MatchPhase.Finished && match.TurnNumber < turn)
            Apply(match.TimeOut(match.TurnNumber, Time.TimeSinceStart));
    }

    /// <summary><paramref name="colour"/> left the match: its seat leaves the turn order, and when one seat remains the
    /// board declares it the winner. The turn, when it was the leaver's, passes on the server's word.</summary>
    public void SeatLeft(string colour)
    {
        var match = _match!;
        if (!ColourKey.TryParse(colour, out var seat))
        {
            Log.Warning("Leave of \"" + colour + "\", which is no seat, dropped");
            return;
        }
        var left = match.Leave(seat, Time.TimeSinceStart);
        if (!left.Applied)
        {
            Log.Warning("Leave of " + colour + " refused by this device's board: " + left.Refusal);
            return;
        }
        Apply(left);
        if (gameManager is { IsSetUp: true } board && board.Players.TryGetValue(colour, out var leaver)) leaver.hideAvailableUiMoves();
        if (match.Winner is { } winner && gameManager is { IsSetUp: true } decided) decided.win(decided.Players[winner.Key()]);
    }

    /// <summary>The server decided the match for <paramref name="winner"/>; a board that has not decided it yet (it
    /// never should) takes the server's word and logs that it was out of step.</summary>
    public void MatchDecided(string winner)
    {
        Log.Info("The match is over: " + winner + " won");
        if (gameManager is not { IsSetUp: true } board || board.WinnerColor != null || _match?.Winner != null) return;
        if (!board.Players.TryGetValue(winner, out var seat)) return;
        Log.Error("Out of step: the server decided the match for " + winner + " before this device's board did");
        board.win(seat);
    }
}
