using System.Collections;
using Ludo.Engine.Routines;
using Ludo.Game.Board;
using Ludo.Game.Shell;
using Ludo.Rules;

namespace Ludo.Game.Turns;

public sealed partial class OfflineFlowManager
{
    protected override void OnCreate()
    {
        ai = true;
        StartRoutine(aiThinkTimer());
        if (World.FindComponent<TempAnimation>() is { } starter)
        {
            numOfPlayers = starter.playersNumber;
            World.Destroy(starter.Owner);
        }
        gameManager = Owner.GetComponent<GameManager>();
    }

    protected override void OnStart()
    {
        InitializePlayers(numOfPlayers);
        diceMode = true;
        gotiMode = false;
        StartRoutine(turnTimer());
    }

    /// <summary>Builds the seat list in turn order and hides the figures and badges of the seats that do not play.</summary>
    public void InitializePlayers(int numberOfPlayers)
    {
        _turn = new TurnState(ColourKey.SeatsFor(numberOfPlayers));
        if (numberOfPlayers == 3)
        {
            Hide(gameManager?.redGoties);
            HideBadge(3);
        }
        else if (numberOfPlayers == 2)
        {
            Hide(gameManager?.yellowGoties);
            Hide(gameManager?.redGoties);
            HideBadge(1);
            HideBadge(3);
        }
        if (turnText != null) turnText.Text = "Blue Turn";
    }

    private static void Hide(List<Ludo.Engine.Scene.SceneObject>? figures)
    {
        foreach (var f in figures ?? []) f.SetActive(false);
    }

    private void HideBadge(int hudIndex)
    {
        if (hudIndex < playersAvatare.Count) playersAvatare[hudIndex].SetActive(false);
    }

    /// <summary>Lets the current seat roll.</summary>
    public void rollDiceMode()
    {
        diceMode = true;
        gotiMode = false;
    }

    /// <summary>Takes a winning seat out of the turn order.</summary>
    public void RemoveSeat(string colour) => _turn?.RemoveSeat(colour);

    /// <summary>Passes the turn to the next seat in the turn order.</summary>
    public void nextTurn()
    {
        if (_turn == null || gameManager == null) return;
        timer = 0;
        _turnNumber++;
        var ending = _turn.CurrentSeat;
        if (gameManager.Players.TryGetValue(ending, out var endingSeat))
        {
            gameManager.idle_all(endingSeat);
            // Step buttons left open by a turn the clock ended must not move a goti of the next seat.
            endingSeat.hideAvailableUiMoves();
        }
        if (_turn.ConnectedSeats.Count == 0)
        {
            // Every seat has won (the last one during the end of the match): nobody is left to play.
            diceMode = false;
            gotiMode = false;
            return;
        }
        var next = _turn.NextTurn();
        Log.Info("It is the " + next + "'s player turn");
        if (turnText != null) turnText.Text = next + " turn";
        diceMode = true;
        gotiMode = false;
        uImanager?.DetrminTimer(next);
    }

    /// <summary>The turn clock: counts up every 0.1 s; at 30 s the turn passes.</summary>
    public IEnumerator turnTimer()
    {
        yield return Wait.ForEndOfFrame();
        var last = Time.TimeSinceStart;
        while (timer < 30f - 1e-3f)
        {
            yield return Wait.ForSeconds(0.1);
            // A wait ends on a frame, a little after its 0.1 s; adding the time that really passed keeps a turn at
            // 30 seconds at any frame rate instead of stretching it by up to a frame every tick.
            var now = Time.TimeSinceStart;
            timer = Math.Min(30f, timer + (float)(now - last));
            last = now;
        }
        timer = 0;
        nextTurn();
        StartRoutine(turnTimer());
    }

    /// <summary>The computer seats' think counter: 0, 1, 2, 3 once a second, then round again.</summary>
    public IEnumerator aiThinkTimer()
    {
        if (aiThinkTime >= 4) aiThinkTime = 0;
        yield return Wait.ForSeconds(1);
        aiThinkTime++;
        StartRoutine(aiThinkTimer());
    }
}
