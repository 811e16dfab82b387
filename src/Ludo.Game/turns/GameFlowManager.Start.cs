using System.Collections;
using Ludo.Engine.Routines;

namespace Ludo.Game.Turns;

public sealed partial class GameFlowManager
{
    /// <summary>True once every player is ready and the first turn has opened.</summary>
    public bool Started { get; private set; }

    /// <summary>Started when the colour answer has come: lets the local seat be dressed, waits until every player is
    /// ready, then hides the waiting panel, shows the local seat, opens Blue's first roll and starts the clock. Until
    /// then nobody rolls and the clock stands.</summary>
    public IEnumerator startGame()
    {
        if (dresser != null) dresser.Enabled = true;
        yield return Wait.Until(() => isAllReady);
        waitForPlayersPanel?.SetActive(false);
        Log.Info("my player color is " + myPlayerColor);
        if (myColorText != null) myColorText.Text = myPlayerColor ?? "";
        Started = true;
        if (currentPlayerColor != myPlayerColor) ListenToTheClock();
        rollDiceMode();
        StartRoutine(turnTimer());
    }
}
