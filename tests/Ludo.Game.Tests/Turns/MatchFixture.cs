using Ludo.Engine;
using Ludo.Engine.Logging;
using Ludo.Engine.Randomness;
using Ludo.Game.Board;
using Ludo.Game.Scenes;
using Ludo.Game.Turns;

namespace Ludo.Game.Tests.Turns;

/// <summary>A real offline match scene on a manual clock.</summary>
internal sealed class MatchFixture
{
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

    public int Count(string line) => Log.Texts.Count(t => t == line);
}
