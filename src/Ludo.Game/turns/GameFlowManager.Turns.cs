using System.Collections;
using Ludo.Engine.Routines;
using Ludo.Rules;

namespace Ludo.Game.Turns;

public sealed partial class GameFlowManager
{
    // The turn number whose start this device has shown (its text, its timer ring, its clock).
    private int _shownTurn;

    // True when this device acts now: every push that came has been played and the match is in the phase asked for
    // on the local seat's turn, so a tap cannot be sent for a state the server has already left.
    private bool ActsNow(MatchPhase phase) =>
        matchMaker is { InStep: true } && _match is { } match && match.Phase == phase
        && match.TurnNumber == _shownTurn && currentPlayerColor == myPlayerColor;

    /// <summary>Opens the roll: the local seat may tap the die on its own turn; every other device waits for the
    /// pushed value.</summary>
    public void rollDiceMode()
    {
        diceMode = false;
        gotiMode = false;
        matchMaker?.ListenForRolls();
        if (currentPlayerColor != myPlayerColor)
        {
            Log.Info("Wait for the " + currentPlayerColor + " player to roll the dice");
            return;
        }
        Log.Info("Please, roll the dice");
        diceMode = ActsNow(MatchPhase.AwaitingRoll);
    }

    /// <summary>Plays a pushed roll of the seat on turn: the die shows <paramref name="result"/>, and a second after it
    /// starts (<see cref="RollSeconds"/>) the value goes to the match: a six rolls again, a usable value opens the
    /// choice, and otherwise the turn is over (it passes when the server says so).</summary>
    public IEnumerator diceStopped(int result)
    {
        if (forceDice) result = overrideDice;
        if (dice_Script is { } die)
        {
            yield return Wait.Until(() => !die.isRolling);
            StartRoutine(die.RollDice(Timings.RollPasses, result));
        }
        yield return Wait.ForSeconds(RollSeconds);
        diceResult = result;
        Log.Info("Dice number is " + result);
        var rolled = _match!.Roll(_match.CurrentSeat, result, Time.TimeSinceStart);
        if (!rolled.Applied)
        {
            Log.Error("Roll of " + result + " refused by this device's board: " + rolled.Refusal);
            yield break;
        }
        Apply(rolled);
        switch (rolled.Events[0].Outcome)
        {
            case RollOutcome.RollAgain:
                Log.Info("Great! roll again.");
                rollDiceMode();
                break;
            case RollOutcome.ThreeSixes:
                Log.Info("Great! roll again.");
                Log.Info("OPS! Three number 6 in a row is not permitted");
                break;
            case RollOutcome.Select:
                Log.Info(currentPlayerColor + " Player has movable goties");
                selectGotiMode();
                break;
            default:
                Log.Info("sorry, no goties can move");
                break;
        }
    }

    /// <summary>Opens the choice of a goti on every device (the seat's movable goties bounce); the local seat may
    /// choose on its own turn, and one value with one movable goti is sent at once.</summary>
    public void selectGotiMode()
    {
        diceMode = false;
        gotiMode = false;
        matchMaker?.ListenForMoves();
        if (gameManager is not { IsSetUp: true } board) return;
        board.setAbilityToMove(board.Players[currentPlayerColor], multiDice);
        if (currentPlayerColor != myPlayerColor)
        {
            Log.Info("Wait for the " + currentPlayerColor + " palyer to move a goti");
            return;
        }
        Log.Info("Now, Select your goti");
        if (!ActsNow(MatchPhase.Choosing)) return;
        gotiMode = true;
        var movable = board.getMovableGoties(currentPlayerColor);
        if (multiDice.Count == 1 && movable.Count == 1) SendMove(movable[0], multiDice[0]);
    }

    /// <summary>Shows the turn the server passed to: the ending seat's goties go idle, the clock starts again, the turn
    /// text and timer ring move to the seat now on turn, and its roll opens.</summary>
    public void nextTurn()
    {
        resetTimer();
        ChosenGoti = -1;
        if (gameManager is { IsSetUp: true } board && board.Players.TryGetValue(currentPlayerColor, out var ending))
        {
            board.idle_all(ending);
            ending.hideAvailableUiMoves();
        }
        currentPlayerColor = _match!.CurrentSeat.Key();
        _shownTurn = _match.TurnNumber;
        Log.Info("It is the " + currentPlayerColor + "'s player turn");
        if (turnText != null) turnText.Text = currentPlayerColor + " turn";
        uImanager?.DetrminTimer(currentPlayerColor);
        if (currentPlayerColor != myPlayerColor) ListenToTheClock();
        rollDiceMode();
    }

    // Hands every event to the listeners (messages, rolled values, the ending panel) in the order it happened.
    private void Apply(MatchResult result)
    {
        foreach (var happened in result.Events)
        {
            MatchEventRaised?.Invoke(happened);
            if (happened.Kind != MatchEventKind.Won) continue;
            diceMode = false;
            gotiMode = false;
        }
    }
}
