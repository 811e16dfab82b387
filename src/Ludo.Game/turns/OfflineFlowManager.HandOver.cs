using System.Collections;
using Ludo.Engine.Routines;
using Ludo.Rules;

namespace Ludo.Game.Turns;

public sealed partial class OfflineFlowManager
{
    // Set by an event of the current turn whose message should be read before the next seat rolls.
    private bool _turnHadNews;

    /// <inheritdoc/>
    public bool HandingOver { get; private set; }

    // Waits the pace's hand-over pause (and any time the match is paused), then lets the next seat roll, unless the
    // match has ended or moved on meanwhile.
    private IEnumerator HandOver(string next)
    {
        var turn = _match!.TurnNumber;
        HandingOver = true;
        yield return Wait.ForSeconds(Timings.HandOverSeconds);
        if (IsPaused) yield return Wait.Until(() => !IsPaused);
        HandingOver = false;
        if (turn == _match.TurnNumber && _match.Phase != MatchPhase.Finished) ShowNextSeat(next);
    }

    // The next seat's turn shows: its name, its timer, and the die is its to roll.
    private void ShowNextSeat(string next)
    {
        ShowTurnText(ColourKey.Parse(next));
        diceMode = true;
        gotiMode = false;
        uImanager?.DetrminTimer(next);
    }
}
