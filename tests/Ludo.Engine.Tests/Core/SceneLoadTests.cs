/*
 * Checks how a world swaps scenes, at once or in the background, and which objects survive the
 * swap. TwoScenes supplies a catalog of two builders that log their name and create one object
 * with a Counter. A requested load takes effect at the end of a frame, so each test ticks the
 * world before looking at the result. Objects passed to KeepAlive stay across the swap.
 */
using Ludo.Engine.Scene;
using Ludo.Engine.Scenes;

namespace Ludo.Engine.Tests.Core;

public class SceneLoadTests
{
    private sealed class Counter : Behaviour
    {
        public int Frames;
        public int Creates;
        protected override void OnCreate() => Creates++;
        protected override void OnFrame() => Frames++;
    }

    /// <summary>
    /// The list records each run of a builder, so a test can tell that a scene was built once and
    /// in which order.
    /// </summary>
    private static World TwoScenes(List<string> built)
    {
        var catalog = new SceneCatalog()
            .Add("menu", w => { built.Add("menu"); w.CreateObject("menu panel").AddComponent<Counter>(); })
            .Add("match", w => { built.Add("match"); w.CreateObject("board").AddComponent<Counter>(); });
        return new World(catalog);
    }

    [Fact]
    public void LoadingReplacesTheSceneAtTheEndOfTheFrameAndKeptObjectsLiveOn()
    {
        var built = new List<string>();
        var world = TwoScenes(built);
        var loaded = new List<string>();
        world.SceneLoaded += loaded.Add;
        world.LoadScene("menu");
        world.Tick(0.01f);
        // Created after the menu tick, so its Counter sees just the two ticks that follow.
        var music = world.CreateObject("music").AddComponent<Counter>();
        world.KeepAlive(music.Owner);
        var menuPanel = world.Find("menu panel")!;

        world.LoadScene("match");
        // The request alone changes nothing; the old scene stays active until the coming tick
        // ends.
        Assert.Equal("menu", world.ActiveSceneName);
        world.Tick(0.01f);
        world.Tick(0.01f);

        Assert.Equal("match", world.ActiveSceneName);
        Assert.Equal(["menu", "match"], loaded);
        Assert.True(menuPanel.IsDestroyed);
        Assert.NotNull(world.Find("board"));
        Assert.Same(music.Owner, world.Find("music"));
        // Two frames and a single create show that the kept object ran through the swap without
        // being rebuilt.
        Assert.Equal(2, music.Frames);
        Assert.Equal(1, music.Creates);
    }

    [Fact]
    public void ABackgroundLoadReportsProgressAndIsDoneWhenTheNewSceneIsIn()
    {
        var built = new List<string>();
        var world = TwoScenes(built);
        world.LoadScene("menu");
        world.Tick(0.01f);
        // The menu came in at the end of the previous tick, so this counter still stands at 0
        // frames.
        var menuCounter = world.FindComponent<Counter>()!;

        var load = world.LoadSceneInBackground("match", framesToLoad: 3);
        var seen = new List<(bool Done, string? Scene)>();
        for (var i = 0; i < 3; i++)
        {
            world.Tick(0.01f);
            seen.Add((load.IsDone, world.ActiveSceneName));
        }

        // With three frames to load, the third tick both finishes the load and swaps the scene.
        Assert.Equal([(false, "menu"), (false, "menu"), (true, "match")], seen);
        Assert.Equal(1f, load.Progress);
        // The old scene still ran its full third frame before it was replaced.
        Assert.Equal(3, menuCounter.Frames);
        Assert.True(menuCounter.Owner.IsDestroyed);
        Assert.Equal(["menu", "match"], built);
    }

    [Fact]
    public void AnUnknownSceneIsRefusedAtOnceNamingTheKnownOnes()
    {
        var world = TwoScenes([]);

        var e = Assert.Throws<ArgumentException>(() => world.LoadScene("shop"));
        Assert.Contains("menu, match", e.Message);
        Assert.Throws<ArgumentException>(() => world.LoadSceneInBackground("shop"));
        // A refused request must leave nothing queued, so this tick loads no scene and the active
        // name stays null.
        world.Tick(0.01f);
        Assert.Null(world.ActiveSceneName);
    }

    [Fact]
    public void KeepingAChildKeepsItsWholeRoot()
    {
        var world = TwoScenes([]);
        var root = world.CreateObject("services");
        var child = world.CreateObject("backend", root);

        // Only the child is named, yet the root must survive too, since destroying it would take
        // the child along.
        world.KeepAlive(child);
        world.LoadScene("menu");
        world.Tick(0.01f);

        Assert.False(root.IsDestroyed);
        Assert.Same(child, world.Find("backend"));
    }
}
