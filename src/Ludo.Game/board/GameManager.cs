using System.Collections;
using System.Numerics;
using Ludo.Engine.Audio;
using Ludo.Engine.Physics;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Turns;
using Ludo.Rules;

namespace Ludo.Game.Board;

/// <summary>The board controller of a match: owns the board model and every goti, asks the model every rule
/// question and animates every step the model applies, so the board on screen and the model never disagree.</summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>How high a goti stands above its spot node.</summary>
    public const float StandHeight = 1.2f;

    /// <summary>Fire effect spawned at the fire points.</summary>
    public SceneObject? firePF;

    /// <summary>Effect spawned at the winner's fire points.</summary>
    public SceneObject? floorPF;

    /// <summary>Confetti in each seat's colour, by colour key, spawned over the board when the win panel shows.</summary>
    public Dictionary<string, SceneObject> confettiPF = [];

    /// <summary>Where the confetti is spawned.</summary>
    public List<SceneObject> confettiPoints = [];

    /// <summary>Green's fire points.</summary>
    public List<SceneObject> fireGP = [];

    /// <summary>Yellow's fire points.</summary>
    public List<SceneObject> fireYP = [];

    /// <summary>Red's fire points.</summary>
    public List<SceneObject> fireRP = [];

    /// <summary>Blue's fire points.</summary>
    public List<SceneObject> fireBP = [];

    /// <summary>Blue's winner stage places by goti index.</summary>
    public List<SceneObject> blueWinnerStage = [];

    /// <summary>Green's winner stage places by goti index.</summary>
    public List<SceneObject> greenWinnerStage = [];

    /// <summary>Yellow's winner stage places by goti index.</summary>
    public List<SceneObject> yellowWinnerStage = [];

    /// <summary>Red's winner stage places by goti index.</summary>
    public List<SceneObject> redWinnerStage = [];

    /// <summary>Seconds per step of a walk, also the duration of a captured goti's return.</summary>
    public float moveDuration = 0.3f;

    /// <summary>The node of every spot by spot index.</summary>
    public SceneObject[] sharedSpots = [];

    /// <summary>Debug mirror of the first entry of every spot list, refreshed every frame.</summary>
    public string?[] test = new string?[Spots.Count];

    /// <summary>Blue's figures in goti index order.</summary>
    public List<SceneObject> blueGoties = [];

    /// <summary>Yellow's figures in goti index order.</summary>
    public List<SceneObject> yellowGoties = [];

    /// <summary>Green's figures in goti index order.</summary>
    public List<SceneObject> greenGoties = [];

    /// <summary>Red's figures in goti index order.</summary>
    public List<SceneObject> redGoties = [];

    /// <summary>A new list of the figures of <paramref name="colour"/> (a colour key) in goti index order; empty for
    /// anything else.</summary>
    public List<SceneObject> FiguresOf(string? colour) => colour switch
    {
        "Blue" => [.. blueGoties],
        "Yellow" => [.. yellowGoties],
        "Green" => [.. greenGoties],
        "Red" => [.. redGoties],
        _ => [],
    };

    /// <summary>The four seats by colour key, filled at set-up.</summary>
    public Dictionary<string, Player> Players = [];

    /// <summary>The seat controller on the same object (offline or online), or none.</summary>
    public ITurnController? turnController;

    /// <summary>Not used by the board.</summary>
    public int diceResult;

    /// <summary>Not used by the board.</summary>
    public bool myTurn = true;

    /// <summary>True when the match is played online (or the object has no seat controller).</summary>
    public bool online;

    /// <summary>The match HUD, hidden when a seat wins.</summary>
    public SceneObject? hUD;

    /// <summary>Shown when a seat wins.</summary>
    public SceneObject? winPanel;

    /// <summary>Receives the win label of an offline winner.</summary>
    public Label? winName;

    /// <summary>Plays the board sounds.</summary>
    public SoundSource? AS;

    /// <summary>Played at each step of a walk.</summary>
    public SoundClip? ACMoveMent;

    /// <summary>Played at a capture.</summary>
    public SoundClip? ACattacker;

    /// <summary>Played when a seat wins.</summary>
    public SoundClip? AWin;

    /// <summary>Played when a goti reaches its winner stage.</summary>
    public SoundClip? ACWin;

    /// <summary>True from the first step of a walk until the walk and its landing actions have ended.</summary>
    public bool gotiIsMoving;

    /// <summary>The board model every rule question goes to; the seat controller's match changes it.</summary>
    public BoardModel Board { get; } = new();

    /// <summary>The spot lists of the board model, by spot index.</summary>
    public IReadOnlyList<IReadOnlyList<string?>> spotState => Board.SpotState;

    /// <summary>True once set-up has filled <see cref="Players"/>.</summary>
    public bool IsSetUp { get; private set; }

    protected override void OnStart() => StartRoutine(SetUp());

    private IEnumerator SetUp()
    {
        StartRoutine(End(fireRP, 0, false));
        StartRoutine(End(fireYP, 0, false));
        StartRoutine(End(fireGP, 1.25f, false));
        StartRoutine(End(fireBP, 1.25f, false));
        turnController = Owner.GetComponent<ITurnController>();
        online = turnController?.IsOnline ?? true;
        initializePlayers();
        IsSetUp = true;
        yield break;
    }

    /// <summary>Adds the four seats in board order; all four always exist, whoever plays.</summary>
    public void initializePlayers()
    {
        Players["Blue"] = new Player("Blue", blueGoties, Board, turnController);
        Players["Yellow"] = new Player("Yellow", yellowGoties, Board, turnController);
        Players["Green"] = new Player("Green", greenGoties, Board, turnController);
        Players["Red"] = new Player("Red", redGoties, Board, turnController);
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < Spots.Count; i++) test[i] = spotState[i][0];
    }

    /// <summary>Where a goti stands on spot <paramref name="index"/>: 1.2 units above the spot's node.</summary>
    public Vector3 spotIndexTo3dPosition(int index) => sharedSpots[index].Transform.Position + new Vector3(0, StandHeight, 0);

    /// <summary>The record of a figure, or null when the object is no goti figure of this board.</summary>
    public Goti? GotiOf(SceneObject figure)
    {
        var parts = figure.Name.Split('_');
        if (parts.Length != 2 || !Players.TryGetValue(parts[0], out var player)) return null;
        return int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var i) && i is >= 0 and < 4
            ? player.goties[i]
            : null;
    }

    private void PlaySound(SoundClip? clip)
    {
        if (AS == null || clip == null) return;
        AS.Clip = clip;
        AS.Play();
    }

    private static PhysicsBody? BodyOf(Goti g) => g.character.GetComponent<PhysicsBody>();

    private Goti Record(Ludo.Rules.Goti model) => Players[model.Colour.Key()].goties[model.Index];
}
