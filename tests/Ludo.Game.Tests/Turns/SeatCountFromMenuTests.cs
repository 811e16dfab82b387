/*
 * Starts a match the way a player does, from the menu scene, and checks that the chosen seat count
 * reaches the flow manager of the match scene.
 */
using Ludo.Engine;
using Ludo.Engine.Randomness;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Ludo.Game.Turns;

namespace Ludo.Game.Tests.Turns;

public class SeatCountFromMenuTests
{
    [Theory]
    [InlineData(3, new[] { "Blue", "Green", "Yellow" })]
    [InlineData(4, new[] { "Blue", "Green", "Yellow", "Red" })]
    public void MatchStartedFromTheMenuPlaysTheChosenSeatCountAndDropsTheStarter(int seats, string[] playing)
    {
        var world = new World(GameScenes.CreateCatalog(), new SeededRandom(3));
        world.LoadScene(GameScenes.Menu);
        world.Tick(MatchFixture.Frame);
        world.FindComponent<TempAnimation>()!.loadOfflineScene(seats);

        // The scene change is not immediate, so the world is advanced for up to two seconds.
        Assert.True(world.AdvanceUntil(() => world.ActiveSceneName == GameScenes.OfflineMatch, 2, MatchFixture.Frame));
        world.Tick(MatchFixture.Frame);

        var flow = world.FindComponent<OfflineFlowManager>()!;
        Assert.Equal(seats, flow.numOfPlayers);
        Assert.Equal(playing, flow.connectedPlayers);
        Assert.Null(world.FindComponent<TempAnimation>());
        // Red plays only in a four-seat match; with three seats its goties are not found in the
        // world.
        Assert.Equal(seats == 4, world.Find("Red_0") != null);
    }
}
