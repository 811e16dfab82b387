/*
 * Starts a match directly with a seat count, then checks the scene, the players in order, and that
 * no starter component remains.
 */
using Ludo.Engine;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Ludo.Game.Turns;

namespace Ludo.Game.Tests.Scenes;

public class StartOfflineMatchTests
{
    [Theory]
    [InlineData(2, new[] { "Blue", "Green" })]
    [InlineData(4, new[] { "Blue", "Green", "Yellow", "Red" })]
    public void StartingWithoutTheMenuPlaysTheChosenSeatsAndDropsTheStarter(int seats, string[] expected)
    {
        var world = new World(GameScenes.CreateCatalog());
        GameScenes.StartOfflineMatch(world, seats);
        world.Advance(0.1);

        Assert.Equal(GameScenes.OfflineMatch, world.ActiveSceneName);
        // The order counts too: with four seats Green comes second, before Yellow.
        Assert.Equal(expected, world.FindComponent<OfflineFlowManager>()!.connectedPlayers);
        Assert.Null(world.FindComponent<TempAnimation>());
    }
}
