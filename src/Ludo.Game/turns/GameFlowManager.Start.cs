using System.Collections;
using System.Globalization;
using Ludo.Engine.Ui;
using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Engine.Routines;

namespace Ludo.Game.Turns;

public sealed partial class GameFlowManager
{
    /// <summary>True once every player is ready and the first turn has opened.</summary>
    public bool Started { get; private set; }

    /// <summary>Started when the colour answer has come: names the badges and lets the local seat be dressed, waits until every player is
    /// ready, then hides the waiting panel, shows the local seat, opens Blue's first roll and starts the clock. Until
    /// then nobody rolls and the clock stands.</summary>
    public IEnumerator startGame()
    {
        if (dresser != null) dresser.Enabled = true;
        NameTheBadges();
        yield return Wait.Until(() => isAllReady);
        waitForPlayersPanel?.SetActive(false);
        Log.Info("my player color is " + myPlayerColor);
        if (myColorText != null) myColorText.Text = myPlayerColor ?? "";
        Started = true;
        if (currentPlayerColor != myPlayerColor) ListenToTheClock();
        rollDiceMode();
        StartRoutine(turnTimer());
    }

    // Each seated badge says who plays it: "YOU" on the local seat, "PLAYER n" (the seat's number) on the others.
    private void NameTheBadges()
    {
        if (uImanager == null || _match == null) return;
        foreach (var seat in _match.Seats)
        {
            var index = UIManager.HudIndex(seat.Key());
            if (index >= uImanager.playerImageInHUD.Count) continue;
            if (uImanager.playerImageInHUD[index].FindChild("Title")?.GetComponent<Label>() is not { } title) continue;
            title.Text = seat.Key() == myPlayerColor ? "YOU" : "PLAYER " + ColourCodes.CodeOf(seat.Key()).ToString(CultureInfo.InvariantCulture);
        }
    }
}
