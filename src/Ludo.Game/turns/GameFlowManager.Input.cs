using Ludo.Engine.Animation;
using Ludo.Engine.Input;
using Ludo.Engine.Physics;
using Ludo.Engine.Scene;
using Ludo.Game.Board;

namespace Ludo.Game.Turns;

public sealed partial class GameFlowManager
{
    private static readonly Key[] GotiKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    // Taps and keys act only for the local seat on its turn: diceMode and gotiMode are set for nobody else.
    protected override void OnFrame()
    {
        if (gameManager is not { IsSetUp: true } board || myPlayerColor == null) return;
        var input = World.Input;
        var tapped = input.PrimaryReleased && !input.PointerOverUi
            ? World.Physics().CastRayFromMainCamera(input.PointerPosition, 100)?.Object
            : null;
        if (diceMode && (tapped?.Tag == "Dice" || input.WentDown(Key.Space))) TapDie();
        if (!gotiMode || board.gotiIsMoving) return;
        if (tapped?.Tag == "Goti") TapGoti(tapped);
        var shift = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
        for (var i = 0; i < GotiKeys.Length; i++)
        {
            if (!gotiMode || !input.WentDown(GotiKeys[i])) continue;
            var seat = board.Players[myPlayerColor];
            if (shift) PressStepButton(seat, i);
            else TapGoti(seat.goties[i].character);
        }
    }

    private void TapDie()
    {
        diceMode = false;
        Log.Info("Request roll  dice");
        matchMaker?.RollDiceRequest();
    }

    private void TapGoti(SceneObject figure)
    {
        if (gameManager!.GotiOf(figure) is not { } goti) return;
        if (goti.color != myPlayerColor || myPlayerColor != currentPlayerColor || !goti.isAbleToMove) return;
        gameManager.Players[myPlayerColor].hideAvailableUiMoves();
        if (goti.availableSteps.Count == 1) SendMove(goti, goti.availableSteps[0]);
        else goti.displayAvailableUiMoves();
    }

    // Shift with 1 to 3 presses that step button of the goti whose step buttons are open, for play without a mouse.
    private static void PressStepButton(Player seat, int position)
    {
        var open = seat.goties.FirstOrDefault(g => g.multiStepsCanvas?.Owner.ActiveSelf == true);
        if (open == null || position >= open.multiStepsButtons.Length) return;
        var button = open.multiStepsButtons[position];
        if (button.Owner.ActiveSelf) button.Click();
    }

    /// <summary>Moves goti <paramref name="index"/> of the local seat by a value chosen on its step buttons.</summary>
    public void moveFromButtonClick(int index, int selectedSteps)
    {
        Log.Info("Button Clicked");
        if (!gotiMode || myPlayerColor == null || gameManager is not { IsSetUp: true } board || board.gotiIsMoving) return;
        var goti = board.Players[myPlayerColor].goties[index];
        goti.hideAvailableUiMoves();
        SendMove(goti, selectedSteps);
    }

    // The choice is sent to the server and shown at once: the step buttons close and the chosen goti alone keeps
    // bouncing. The goti walks when the server's copy of the move comes back, on this device as on every other,
    // so a move the server refuses (its clock ran out first) never shows anywhere.
    private void SendMove(Goti goti, int steps)
    {
        gotiMode = false;
        Log.Info("Dice " + steps + " Used");
        var board = gameManager!;
        board.Players[goti.color].hideAvailableUiMoves();
        board.idle_all(board.Players[goti.color]);
        goti.character.GetComponent<AnimationStates>()?.Play("Select_Me");
        ChosenGoti = goti.index;
        var turn = TurnNumber;
        matchMaker?.MoveGotiRequest(steps, goti.index, () => MoveRefused(turn));
    }

    // The server refused the move: while this device still shows the same choice, the player chooses again; when the
    // turn has gone meanwhile, the turn message has already put everything back.
    private void MoveRefused(int turn)
    {
        if (TurnNumber != turn || ChosenGoti < 0) return;
        ChosenGoti = -1;
        selectGotiMode();
    }

    /// <summary>The local goti whose move has been sent and not yet come back, or -1.</summary>
    public int ChosenGoti { get; private set; } = -1;
}
