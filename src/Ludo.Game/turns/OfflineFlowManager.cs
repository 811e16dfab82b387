using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Rules;

namespace Ludo.Game.Turns;

/// <summary>Runs the turn cycle of an offline match: the human seat and the computer seats, the die, the choice of
/// a goti, the three-sixes rule, the change of turn and the 30-second turn clock.</summary>
public sealed partial class OfflineFlowManager : Behaviour
{
    /// <summary>The seat badges in HUD order (Green, Yellow, Blue, Red).</summary>
    public List<SceneObject> playersAvatare = [];

    /// <summary>The match HUD.</summary>
    public UIManager? uImanager;

    /// <summary>The face of the last roll.</summary>
    public int diceResult;

    /// <summary>The die values of the current turn not used yet; [0] before the turn's first roll.</summary>
    public IReadOnlyList<int> multiDice => _turn?.Values ?? [];

    /// <summary>The seats that take part, in turn order.</summary>
    public IReadOnlyList<string> connectedPlayers => _turn?.ConnectedSeats ?? [];

    /// <summary>The seat whose turn it is.</summary>
    public string currentPlayerColor => _turn?.CurrentSeat ?? "";

    /// <summary>The current seat may roll.</summary>
    public bool diceMode;

    /// <summary>The current seat may choose a goti.</summary>
    public bool gotiMode;

    /// <summary>The die.</summary>
    public Dice_Script? dice_Script;

    /// <summary>A label the offline controller never writes.</summary>
    public Label? myColorText;

    /// <summary>Shows whose turn it is.</summary>
    public Label? turnText;

    /// <summary>The board controller on the same object.</summary>
    public GameManager? gameManager;

    /// <summary>Computer seats act.</summary>
    public bool ai;

    /// <summary>Number of seats, 2 to 4.</summary>
    public int numOfPlayers = 2;

    /// <summary>The seat the device's user plays; none (empty) makes every seat a computer seat.</summary>
    public string humanPlayerColor = "Green";

    /// <summary>Seconds elapsed in the current turn, 0 to 30.</summary>
    public float timer;

    /// <summary>The computer seats' think counter, 0 to 3.</summary>
    public int aiThinkTime;

    /// <summary>Test setting: every roll yields <see cref="overrideDice"/>.</summary>
    public bool forcedice;

    /// <summary>The value used when <see cref="forcedice"/> is set.</summary>
    public int overrideDice;

    private TurnState? _turn;

    // Counts the changes of turn, so a roll or a walk that outlives its turn can tell and leave the next seat alone.
    private int _turnNumber;

    /// <summary>The turn bookkeeping, once set-up has run.</summary>
    public TurnState? Turn => _turn;
}
