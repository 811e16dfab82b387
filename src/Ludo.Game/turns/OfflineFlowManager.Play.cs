using System.Collections;
using Ludo.Engine.Input;
using Ludo.Engine.Physics;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;
using Ludo.Game.Board;
using Ludo.Rules;

namespace Ludo.Game.Turns;

public sealed partial class OfflineFlowManager
{
    private static readonly Key[] GotiKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    /// <summary>True when the current seat is played on this device.</summary>
    public bool IsHumanTurn => _match != null && IsPersonSeat(currentPlayerColor);

    /// <summary>True when a person on this device plays <paramref name="colour"/> (a colour key).</summary>
    public bool IsPersonSeat(string colour) => ColourKey.TryParse(colour, out var seat) && Seats[seat].IsPerson;

    protected override void OnFrame()
    {
        if (_match == null || gameManager == null || !gameManager.IsSetUp || IsPaused) return;
        if (IsHumanTurn) HumanInput();
        else if (ai) ComputerTurn();
    }

    private void HumanInput()
    {
        var input = World.Input;
        var tapped = input.PrimaryReleased && !input.PointerOverUi
            ? World.Physics().CastRayFromMainCamera(input.PointerPosition, 100)?.Object
            : null;
        if (diceMode && (tapped?.Tag == "Dice" || input.WentDown(Key.Space))) TapDie();
        if (gotiMode && !gameManager!.gotiIsMoving)
        {
            if (tapped?.Tag == "Goti") TapGoti(tapped);
            var shift = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
            for (var i = 0; i < GotiKeys.Length; i++)
            {
                if (!input.WentDown(GotiKeys[i]) || !gameManager.Players.TryGetValue(currentPlayerColor, out var seat)) continue;
                if (shift) PressStepButton(seat, i);
                else TapGoti(seat.goties[i].character);
            }
        }
    }

    // Shift with 1 to 3 presses that step button of the goti whose step buttons are open, for play without a mouse.
    private static void PressStepButton(Player seat, int position)
    {
        var open = seat.goties.FirstOrDefault(g => g.multiStepsCanvas?.Owner.ActiveSelf == true);
        if (open == null || position >= open.multiStepsButtons.Length) return;
        var button = open.multiStepsButtons[position];
        if (button.Owner.ActiveSelf) button.Click();
    }

    private void TapDie()
    {
        diceMode = false;
        Log.Info("Request roll  dice");
        StartRoutine(diceStopped(World.Random.Range(1, 7)));
    }

    private void TapGoti(SceneObject figure)
    {
        if (gameManager!.GotiOf(figure) is not { } goti) return;
        if (goti.color != currentPlayerColor || !goti.isAbleToMove) return;
        gameManager.Players[currentPlayerColor].hideAvailableUiMoves();
        if (goti.availableSteps.Count == 1)
        {
            var s = goti.availableSteps[0];
            gotiMode = false;
            Log.Info("Dice " + s + " Used");
            StartMove(goti, s);
        }
        else
        {
            goti.displayAvailableUiMoves();
        }
    }

    private void ComputerTurn()
    {
        if (diceMode)
        {
            TapDie();
            return;
        }
        // A walk left over from a turn the clock ended must finish before this seat starts its own.
        if (!gotiMode || aiThinkTime != 3 || gameManager!.gotiIsMoving) return;
        gotiMode = false;
        var seat = _match!.CurrentSeat;
        if (!gameManager.Board.HasAnyMovableGoti(seat, multiDice)) return;
        var choice = ChooseFor(seat);
        gameManager.Players[currentPlayerColor].hideAvailableUiMoves();
        Log.Info("Dice " + choice.Steps + " Used");
        StartMove(gameManager.Players[currentPlayerColor].goties[choice.Goti.Index], choice.Steps);
    }

    // The match applies the move at once; the board then walks it, and the after-move step goes on once it has.
    private void StartMove(Board.Goti goti, int steps)
    {
        if (!TryMove(goti, steps)) return;
        StartRoutine(gameManager!.walk(_match!.LastMove));
        StartRoutine(afterMoveAction(steps));
    }

    private bool TryMove(Board.Goti goti, int steps)
    {
        var result = _match!.Move(goti.Model.Colour, goti.index, steps);
        if (!result.Applied)
        {
            Log.Warning("Move of " + goti + " by " + steps + " refused: " + result.Refusal);
            return false;
        }
        Apply(result);
        return true;
    }

    /// <summary>Rolls the die to <paramref name="result"/> and hands the value to the match for the seat that asked.</summary>
    public IEnumerator diceStopped(int result)
    {
        if (forcedice) result = overrideDice;
        var turn = _match!.TurnNumber;
        var seat = _match.CurrentSeat;
        // A die still spinning for a turn the clock ended lands first; two rolls never fight over the die.
        if (dice_Script is { } die)
        {
            yield return Wait.Until(() => !die.isRolling);
            yield return StartRoutine(die.RollDice(Timings.RollPasses, result));
        }
        diceResult = result;
        Log.Info("Dice number is " + result);
        // A walk left over from a turn the clock ended is still being shown: let it end before the value is judged.
        var board = gameManager!;
        yield return Wait.Until(() => !board.gotiIsMoving);
        if (turn != _match.TurnNumber)
        {
            Log.Warning("Roll of " + result + " came after its turn ended; ignored");
            yield break;
        }
        var rolled = _match.Roll(seat, result, Time.TimeSinceStart);
        if (!rolled.Applied)
        {
            Log.Warning("Roll of " + result + " refused: " + rolled.Refusal);
            yield break;
        }
        Apply(rolled);
        var outcome = rolled.Events[0].Outcome;
        if (outcome == RollOutcome.ThreeSixes) Log.Info("OPS! Three number 6 in a row is not permitted");
        else if (outcome == RollOutcome.Select) StartRoutine(selectGotiMode());
    }

    /// <summary>Opens the choice of a goti; a human seat with one value and one movable goti moves it at once.</summary>
    public IEnumerator selectGotiMode()
    {
        diceMode = false;
        var gm = gameManager!;
        gotiMode = true;
        gm.setAbilityToMove(gm.Players[currentPlayerColor], multiDice);
        var movable = gm.getMovableGoties(currentPlayerColor);
        if (multiDice.Count != 1 || !IsHumanTurn || movable.Count != 1) yield break;
        var turn = _match!.TurnNumber;
        yield return Wait.Until(() => !gm.gotiIsMoving);
        if (turn != _match.TurnNumber || !TryMove(movable[0], multiDice[0])) yield break;
        yield return StartRoutine(gm.walk(_match.LastMove));
        Apply(_match.FinishWalk(turn, Time.TimeSinceStart));
    }

    /// <summary>Moves goti <paramref name="index"/> of the current seat by a value chosen on its step buttons.</summary>
    public void moveFromButtonClick(int index, int selectedSteps)
    {
        Log.Info("Button Clicked");
        if (_match == null || gameManager == null || gameManager.gotiIsMoving || IsPaused) return;
        var goti = gameManager.Players[currentPlayerColor].goties[index];
        goti.hideAvailableUiMoves();
        StartMove(goti, selectedSteps);
    }

    /// <summary>Waits for the walk of <paramref name="selectedSteps"/> to end; the match then uses the value and
    /// either opens the choice again or passes the turn.</summary>
    public IEnumerator afterMoveAction(int selectedSteps)
    {
        var turn = _match!.TurnNumber;
        var gm = gameManager!;
        // The walk routine raises the flag in its first step, before this routine starts.
        yield return Wait.Until(() => !gm.gotiIsMoving);
        if (turn != _match.TurnNumber || _match.Phase != MatchPhase.Walking) yield break;
        Apply(_match.FinishWalk(turn, Time.TimeSinceStart));
        if (_match.Phase == MatchPhase.Choosing) StartRoutine(selectGotiMode());
    }
}
