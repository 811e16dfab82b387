using Ludo.Engine;
using Ludo.Engine.Logging;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>Giving up never fails visibly: whatever is missing, the device goes back to the menu.</summary>
public sealed class SurrenderTests
{
    [Fact]
    public void WithoutAMatchManagerTheGiveUpStillGoesToTheMenu()
    {
        var (world, log) = MatchScene(withManager: false);

        world.FindComponent<Killmatchmaking>()!.surrender();
        world.Tick(0.1f);

        Assert.Equal(SceneNames.Menu, world.ActiveSceneName);
        Assert.Contains("Surrender: no MatchMakingManger in this scene", log.Texts);
    }

    [Fact]
    public void WithoutAChallengeIdTheWithdrawIsSkippedAndTheMenuLoadsAllTheSame()
    {
        var (world, log) = MatchScene(withManager: true);
        var events = log.Texts.Count(t => t.StartsWith("ChallengeEvent", StringComparison.Ordinal));

        world.FindComponent<Killmatchmaking>()!.surrender();
        world.Tick(0.1f);

        Assert.Equal(SceneNames.Menu, world.ActiveSceneName);
        Assert.Contains(log.Texts, t => t.StartsWith("Surrender: ", StringComparison.Ordinal));
        // No "iLeave" went after the failed withdraw.
        Assert.Equal(events, log.Texts.Count(t => t.StartsWith("ChallengeEvent", StringComparison.Ordinal)));
    }

    // The online match scene, loaded from a world with (or without) the menu's match manager, on a client that was
    // never connected and with no challenge id kept.
    private static (World World, MemoryLogSink Log) MatchScene(bool withManager)
    {
        var world = new World(GameScenes.CreateCatalog());
        var log = new MemoryLogSink();
        world.Log.AddSink(log);
        if (withManager) world.CreateObject(MatchMakingManger.ObjectName).AddComponent<MatchMakingManger>().backend = new BackendClient(world);
        world.Tick(0.1f);
        world.LoadScene(GameScenes.OnlineMatch);
        world.Advance(0.3, 0.1f);
        Assert.False(world.Prefs.HasKey(BackendPrefsKeys.ChallengeId));
        return (world, log);
    }
}
