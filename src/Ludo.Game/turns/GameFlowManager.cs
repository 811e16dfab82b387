using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Game.Online;
using Ludo.Rules;

namespace Ludo.Game.Turns;

/// <summary>Runs an online match on this device: every seat is a person, this device acts only for its own seat and
/// only on that seat's turn. Rolls and moves come from the server, which pushes them to every device; each device
/// feeds them to its own <see cref="Match"/> in the order they came, so its board stays the server's. The turn passes
/// only when the server says so.</summary>
public sealed partial class GameFlowManager : Behaviour, ITurnController, ILocalSeatSource
{
    /// <summary>Two objects hidden when the match has two seats (Yellow's and Red's badges).</summary>
    public List<SceneObject> players = [];

    /// <summary>The match HUD.</summary>
    public UIManager? uImanager;

    /// <summary>Test setting: every pushed roll plays as <see cref="overrideDice"/> on this device.</summary>
    public bool forceDice;

    /// <summary>The value used when <see cref="forceDice"/> is set.</summary>
    public int overrideDice;

    /// <summary>The local player's seat, set from the server's colour answer; null until then.</summary>
    public string? myPlayerColor { get; set; }

    /// <summary>The face of the last roll.</summary>
    public int diceResult;


    /// <summary>The die values of the current turn not used yet; [0] before the turn's first roll.</summary>
    public IReadOnlyList<int> multiDice => _match?.Values ?? [];

    /// <summary>Number of seats: two or four, from the kind of match the match manager carries.</summary>
    public int PlayersCount = 2;


    /// <summary>The seats still taking turns, in turn order.</summary>
    public IReadOnlyList<string> connectedPlayers => [.. (_match?.Seats ?? []).Select(seat => seat.Key())];

    /// <summary>The seat whose turn this device shows; it changes when the server passes the turn.</summary>
    public string currentPlayerColor { get; private set; } = "";

    /// <summary>The local player may tap the die (only on the local seat's turn).</summary>
    public bool diceMode;

    /// <summary>The local player may choose a goti (only on the local seat's turn).</summary>
    public bool gotiMode;

    /// <summary>The die.</summary>
    public Dice_Script? dice_Script;

    /// <summary>Shows the local seat once the match starts.</summary>
    public Label? myColorText;

    /// <summary>Shows whose turn it is.</summary>
    public Label? turnText;

    /// <summary>The online match manager, kept alive from the menu.</summary>
    public MatchMakingManger? matchMaker;

    /// <summary>The board controller on the same object.</summary>
    public GameManager? gameManager;

    /// <summary>Blue's badge picture; the controller never uses it.</summary>
    public Image? bimg;

    /// <summary>Green's badge picture; the controller never uses it.</summary>
    public Image? gimg;

    /// <summary>Yellow's badge picture; the controller never uses it.</summary>
    public Image? yimg;

    /// <summary>Red's badge picture; the controller never uses it.</summary>
    public Image? rimg;

    /// <summary>Set by the match manager when the server says every player is ready.</summary>
    public bool isAllReady;

    /// <summary>"Waiting for the other players…", hidden when the match starts.</summary>
    public SceneObject? waitForPlayersPanel;

    /// <summary>Shows the clock's value.</summary>
    public Label? timerText;

    /// <summary>Dresses the local seat in the account's goti model; kept switched off by the scene until the server has
    /// said which seat is local, since it looks for that seat only once.</summary>
    public ChangeGotiMesh? dresser;

    /// <summary>Seconds elapsed in the current turn, 0 up to 30: counted here, set back at every change of turn and
    /// overwritten by the clock of the device on turn.</summary>
    public float timer { get; set; }

    private Match? _match;

    /// <inheritdoc/>
    public Match? Match => _match;

    /// <inheritdoc/>
    public bool IsOnline => true;

    /// <summary>True while this device's match has passed the turn and the server's word for it has not been shown yet,
    /// so the rolled values of the turn before stay up until then.</summary>
    public bool HandingOver => _match is { Phase: not MatchPhase.Finished } match && match.TurnNumber != _shownTurn;

    /// <inheritdoc/>
    public event Action<MatchEvent>? MatchEventRaised;
}
