using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Audio;
using Ludo.Engine.Input;
using Ludo.Engine.Logging;
using Ludo.Engine.Projection;
using Ludo.Engine.Randomness;
using Ludo.Game.Board;
using Ludo.Game.Scenes;
using Ludo.Game.Turns;

namespace Ludo.Game.Tests.Turns;

/// <summary>A real offline match scene on a manual clock.</summary>
internal sealed class MatchFixture
{
    /// <summary>The frame the tests run: coarse, so a match second costs thirty frames.</summary>
    public const float Frame = 1f / 30;

    public MatchFixture(int seats = 4, string human = "", int seed = 7, Action<OfflineFlowManager>? configure = null)
    {
        var catalog = GameScenes.CreateCatalog();
        if (!catalog.Contains("Menu")) catalog.Add("Menu", _ => { });
        World = new World(catalog, new SeededRandom(seed));
        World.Log.AddSink(Log);
        World.LoadScene(GameScenes.OfflineMatch);
        World.Tick(1f / 60);
        Flow = World.Find("GameManager")!.GetComponent<OfflineFlowManager>()!;
        Board = World.Find("GameManager")!.GetComponent<GameManager>()!;
        Flow.numOfPlayers = seats;
        Flow.humanPlayerColor = human;
        configure?.Invoke(Flow);
        World.Tick(1f / 60);
    }

    public World World { get; }

    public MemoryLogSink Log { get; } = new();

    public OfflineFlowManager Flow { get; }

    public GameManager Board { get; }

    public bool InMenu => World.ActiveSceneName == "Menu";

    public double Now => World.Clock.TimeSinceStart;

    /// <summary>The keys of every clip played so far, in order.</summary>
    public IReadOnlyList<string> Sounds => ((SilentAudioOutput)World.Audio().Output).Played;

    /// <summary>The keys of the board's own clips played so far (steps, captures, winner stage, win), in order.</summary>
    public IReadOnlyList<string> BoardSounds
    {
        get
        {
            var board = new[] { Board.ACMoveMent, Board.ACattacker, Board.ACWin, Board.AWin }.Select(c => c!.Key).ToHashSet();
            return [.. Sounds.Where(board.Contains)];
        }
    }

    public int Count(string line) => Log.Texts.Count(t => t == line);

    /// <summary>When <paramref name="line"/> was first logged, or null.</summary>
    public double? FirstTimeOf(string line) => Log.Entries.Where(e => e.Text == line).Select(e => (double?)e.Time).FirstOrDefault();

    public Goti Goti(string colour, int index) => Board.Players[colour].goties[index];

    public void Run(double seconds) => World.Advance(seconds, Frame);

    public bool RunUntil(Func<bool> condition, double maxSeconds) => World.AdvanceUntil(condition, maxSeconds, Frame);

    public void Tick() => World.Tick(Frame);

    /// <summary>The human seat rolls each value in turn (Space with the die forced), waiting for every roll to land.</summary>
    public void RollForced(params int[] values)
    {
        foreach (var v in values)
        {
            var before = Log.Texts.Count(t => t.StartsWith("Dice number is ", StringComparison.Ordinal));
            Flow.forcedice = true;
            Flow.overrideDice = v;
            Press(Key.Space);
            Assert.True(RunUntil(() => Log.Texts.Count(t => t.StartsWith("Dice number is ", StringComparison.Ordinal)) > before, 5),
                $"the roll of {v} did not land");
        }
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Press(Key key)
    {
        World.Input.SetKey(key, true);
        Tick();
        World.Input.SetKey(key, false);
    }

    /// <summary>Presses and releases the primary button over the point where <paramref name="worldPoint"/> shows.</summary>
    public void TapAt(Vector3 worldPoint)
    {
        var screen = World.MainProjection()!.WorldToScreen(worldPoint);
        World.Input.SetPointer(new Vector2(screen.X, screen.Y));
        World.Input.SetButton(PointerButton.Primary, true);
        Tick();
        World.Input.SetButton(PointerButton.Primary, false);
        Tick();
    }
}
