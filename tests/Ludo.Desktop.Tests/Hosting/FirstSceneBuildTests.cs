/*
 * Checks the handover of a World between threads while its first scene is built. FirstSceneBuild
 * takes the world, the window's size and a build function, and Finish gives back that function's
 * text or throws its error. Whether the build succeeds or fails, the calling thread must own the
 * world again after Finish.
 */
using Ludo.Desktop.Hosting;
using Ludo.Engine;
using Ludo.Engine.Scenes;
using Ludo.Game.Scenes;
using Ludo.Game.Turns;

namespace Ludo.Desktop.Tests.Hosting;

/// <summary>The first scene is built on a worker while the window opens, then the world comes back to the loop thread.</summary>
public sealed class FirstSceneBuildTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void TheMatchIsBuiltOnAWorkerForTheWindowsSizeAndTheLoopThreadTicksIt(int width, int height)
    {
        var world = new World(GameScenes.CreateCatalog());
        // Starts as the test's own thread, so the later NotEqual also fails if SceneLoaded is
        // never raised.
        var builtOn = Environment.CurrentManagedThreadId;
        world.SceneLoaded += _ => builtOn = Environment.CurrentManagedThreadId;

        var build = new FirstSceneBuild(world, width, height, w =>
        {
            GameScenes.StartOfflineMatch(w, 4);
            return "a match";
        });
        var opening = build.Finish();

        Assert.Equal("a match", opening);
        Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn);
        Assert.True(world.IsLoopThread);
        Assert.Equal((width, height), (world.Screen.Width, world.Screen.Height));
        Assert.NotNull(world.FindComponent<OfflineFlowManager>());
        // Ticking must work on this thread once Finish has returned the world.
        world.Tick(0.1f);
    }

    [Fact]
    public void AFailedBuildThrowsItsOwnErrorAndHandsTheWorldBack()
    {
        var world = new World(new SceneCatalog().Add("broken", _ => throw new InvalidDataException("The board file is damaged.")));

        var build = new FirstSceneBuild(world, 1280, 720, w =>
        {
            w.LoadScene("broken");
            return "scene 'broken'";
        });
        // Assert.Throws accepts only this exact type, so an error wrapped in an AggregateException
        // by the worker's task would fail.
        var failed = Assert.Throws<InvalidDataException>(build.Finish);

        Assert.Equal("The board file is damaged.", failed.Message);
        Assert.True(world.IsLoopThread);
    }
}
