using Ludo.Engine;
using Ludo.Engine.Randomness;
using Ludo.Game.Board;
using Ludo.Game.Scenes;
using Ludo.Game.Seats;
using Ludo.Game.Turns;
using Ludo.Rules;

namespace Ludo.Sim.Behaviours;

/// <summary>The real offline match scene in a world with no window, every seat a computer seat.</summary>
public sealed class HeadlessOfflineMatch
{
    private HeadlessOfflineMatch(World world, OfflineFlowManager flow, GameManager board, IReadOnlyList<Colour> seats)
    {
        World = world;
        Flow = flow;
        Board = board;
        Seats = seats;
    }

    /// <summary>The world that runs the match.</summary>
    public World World { get; }

    /// <summary>The offline turn controller.</summary>
    public OfflineFlowManager Flow { get; }

    /// <summary>The board controller.</summary>
    public GameManager Board { get; }

    /// <summary>The seats that play, in turn order.</summary>
    public IReadOnlyList<Colour> Seats { get; }

    /// <summary>True once the match has ended and the game has gone to the menu.</summary>
    public bool IsOver => World.ActiveSceneName == Ludo.Game.Scenes.GameScenes.Menu;

    /// <summary>Loads the match scene and sets its seats before the scene starts, every one a computer seat at its
    /// level of <paramref name="levels"/> (in turn order; null: every seat easy); <paramref name="prepare"/> runs on
    /// the new world before the load (a log sink or a preference, for instance).</summary>
    public static HeadlessOfflineMatch Load(int seats, int seed, Action<World> prepare, IReadOnlyList<ComputerLevel>? levels = null)
    {
        var catalog = GameScenes.CreateCatalog();
        if (!catalog.Contains(Ludo.Game.Scenes.GameScenes.Menu))
        {
            catalog.Add(Ludo.Game.Scenes.GameScenes.Menu, _ => { });
        }

        var world = new World(catalog, new SeededRandom(seed));
        prepare(world);
        world.LoadScene(GameScenes.OfflineMatch);
        world.Tick(1f / 60);
        var owner = world.Find("GameManager")
            ?? throw new InvalidOperationException("The offline match scene has no object named GameManager.");
        var flow = owner.GetComponent<OfflineFlowManager>()
            ?? throw new InvalidOperationException("GameManager has no offline turn controller.");
        var board = owner.GetComponent<GameManager>()
            ?? throw new InvalidOperationException("GameManager has no board controller.");
        flow.numOfPlayers = seats;
        flow.humanPlayerColor = "";
        var inPlay = ColourKey.SeatsFor(seats);
        for (var i = 0; levels is not null && i < inPlay.Count; i++)
        {
            flow.Seats = flow.Seats.With(inPlay[i], SeatOccupant.Computer(levels[i]));
        }
        return new HeadlessOfflineMatch(world, flow, board, ColourKey.SeatsFor(seats));
    }

    /// <summary>Every colour's four spot indices, in turn order.</summary>
    public IEnumerable<KeyValuePair<string, IEnumerable<int>>> Positions() =>
        ColourKey.TurnOrder.Select(colour =>
            KeyValuePair.Create(colour.Key(), Board.Players[colour.Key()].goties.Select(goti => goti.currentPosition)));
}
