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
using MatchEvent = Ludo.Rules.MatchEvent;
using MatchEventKind = Ludo.Rules.MatchEventKind;

namespace Ludo.Game.Tests.Turns;

/// <summary>A real offline match scene on a manual clock.</summary>
internal sealed class MatchFixture
{
    /// <summary>The frame the tests run: coarse, so a match second costs thirty frames.</summary>
    public const float Frame = 1f / 30;

    public MatchFixture(int seats = 4, string human = "", int seed = 7, Action<OfflineFlowManager>? configure = null, Action<World>? prepare = null)
    {
        var catalog = GameScenes.CreateCatalog();
        if (!catalog.Contains("Menu")) catalog.Add("Menu", w => w.CreateObject("MenuMarker"));
        World = new World(catalog, new SeededRandom(seed));
        prepare?.Invoke(World);
        World.Log.AddSink(Log);
        World.LoadScene(GameScenes.OfflineMatch);
        World.Tick(1f / 60);
        Flow = World.Find("GameManager")!.GetComponent<OfflineFlowManager>()!;
        Board = World.Find("GameManager")!.GetComponent<GameManager>()!;
        Flow.MatchEventRaised += e => _events.Add(new RaisedEvent(Now, e));
        Flow.numOfPlayers = seats;
        Flow.humanPlayerColor = human;
        configure?.Invoke(Flow);
        World.Tick(1f / 60);
    }

    private readonly List<RaisedEvent> _events = [];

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

    /// <summary>Every event the match has raised, in order, with the game time it was raised at.</summary>
    public IReadOnlyList<RaisedEvent> Events => _events;

    /// <summary>The events of <paramref name="kind"/>, in order.</summary>
    public IReadOnlyList<MatchEvent> Of(MatchEventKind kind) => [.. _events.Select(r => r.Event).Where(e => e.Kind == kind)];

    public int Count(MatchEventKind kind) => _events.Count(r => r.Event.Kind == kind);

    /// <summary>Every change of turn so far: <see cref="MatchEvent.Seat"/> is the seat now on turn, <see cref="MatchEvent.Other"/>
    /// the seat whose turn ended.</summary>
    public IReadOnlyList<MatchEvent> TurnsPassed => Of(MatchEventKind.TurnPassed);

    /// <summary>The seats the turn passed to, in order, by colour key.</summary>
    public IReadOnlyList<string> TurnsPassedTo => [.. TurnsPassed.Select(e => Ludo.Rules.ColourKey.Key(e.Seat))];

    /// <summary>Every roll the match applied (a roll that lands after its turn ended is not one).</summary>
    public IReadOnlyList<MatchEvent> Rolls => Of(MatchEventKind.Rolled);

    /// <summary>Every move the match applied, raised at the start of its walk.</summary>
    public IReadOnlyList<MatchEvent> Moves => Of(MatchEventKind.Moved);

    /// <summary>When the <paramref name="n"/>th event that matches <paramref name="which"/> was raised, or null.</summary>
    public double? TimeOf(Func<MatchEvent, bool> which, int n = 1) =>
        _events.Where(r => which(r.Event)).Select(r => (double?)r.Time).ElementAtOrDefault(n - 1);

    public int Count(string line) => Log.Texts.Count(t => t == line);

    /// <summary>When <paramref name="line"/> was logged for the <paramref name="n"/>th time, or null.</summary>
    public double? TimeOf(string line, int n = 1) => Log.Entries.Where(e => e.Text == line).Select(e => (double?)e.Time).ElementAtOrDefault(n - 1);

    public Goti Goti(string colour, int index) => Board.Players[colour].goties[index];

    public void Run(double seconds) => World.Advance(seconds, Frame);

    public bool RunUntil(Func<bool> condition, double maxSeconds) => World.AdvanceUntil(condition, maxSeconds, Frame);

    /// <summary>Runs until the turn of <paramref name="colour"/> has been handed over (its message pause has ended).</summary>
    public bool RunUntilTurnOf(string colour, double maxSeconds) =>
        RunUntil(() => Flow.currentPlayerColor == colour && !Flow.HandingOver, maxSeconds);

    public void Tick() => World.Tick(Frame);

    /// <summary>The human seat rolls each value in turn (Space with the die forced), waiting for the match to apply
    /// every roll. A roll that lands after its turn ended is never applied and fails here.</summary>
    public void RollForced(params int[] values)
    {
        foreach (var v in values)
        {
            var before = Count(MatchEventKind.Rolled);
            Flow.forcedice = true;
            Flow.overrideDice = v;
            Press(Key.Space);
            Assert.True(RunUntil(() => Count(MatchEventKind.Rolled) > before, 5), $"the roll of {v} was not applied");
            Assert.Equal(v, Rolls[^1].Value);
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

/// <summary>A match event and the game time it was raised at.</summary>
internal readonly record struct RaisedEvent(double Time, MatchEvent Event);
