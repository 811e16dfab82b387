using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Rules;

namespace Ludo.Game.Turns;

/// <summary>Runs an offline match: drives the match's turn cycle for the person seats and the computer seats, and shows
/// what it decides: the die, the choice of a goti, the walks, the change of turn and the 30-second turn clock.</summary>
public sealed partial class OfflineFlowManager : Behaviour, ITurnController
{
    /// <summary>The seat badges in HUD order (Green, Yellow, Blue, Red).</summary>
    public List<SceneObject> playersAvatare = [];

    /// <summary>The match HUD.</summary>
    public UIManager? uImanager;

    /// <summary>The face of the last roll.</summary>
    public int diceResult;

    /// <summary>The die values of the current turn not used yet; [0] before the turn's first roll.</summary>
    public IReadOnlyList<int> multiDice => _match?.Values ?? [];

    /// <summary>The seats that take part, in turn order.</summary>
    public IReadOnlyList<string> connectedPlayers => [.. (_match?.Seats ?? []).Select(seat => seat.Key())];

    /// <summary>The seat whose turn it is.</summary>
    public string currentPlayerColor => _match?.CurrentSeat.Key() ?? "";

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

    /// <summary>Seconds elapsed in the current turn, 0 to 30.</summary>
    public float timer { get; set; }

    /// <summary>The computer seats' think counter, 0 to 3.</summary>
    public int aiThinkTime;

    /// <summary>Test setting: every roll yields <see cref="overrideDice"/>.</summary>
    public bool forcedice;

    /// <summary>The value used when <see cref="forcedice"/> is set.</summary>
    public int overrideDice;

    private Match? _match;

    /// <summary>The match, once set-up has run. Its turn number tells a roll or a walk that outlives its turn to
    /// leave the next seat alone.</summary>
    public Match? Match => _match;

    /// <inheritdoc/>
    public bool IsOnline => false;

    /// <inheritdoc/>
    public event Action<MatchEvent>? MatchEventRaised;
}
