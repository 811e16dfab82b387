/*
 * Starts a four-seat offline match with and without ComputerSeats.PlayEverySeat, called before the
 * match starts, and asks the match's flow manager which seats belong to a person.
 */
using Ludo.Desktop.Hosting;
using Ludo.Engine;
using Ludo.Game.Scenes;
using Ludo.Game.Turns;

namespace Ludo.Desktop.Tests.Hosting;

/// <summary>The bench's match has no one at the window: every seat is a computer seat.</summary>
public sealed class ComputerSeatsTests
{
    private static readonly string[] Colours = ["Blue", "Yellow", "Green", "Red"];

    [Theory]
    [InlineData(false, "Green")]
    [InlineData(true, "")]
    public void EverySeatOfTheMatchIsAComputerSeat(bool computersOnly, string personSeats)
    {
        var world = new World(GameScenes.CreateCatalog());
        if (computersOnly) ComputerSeats.PlayEverySeat(world);

        GameScenes.StartOfflineMatch(world, 4);
        world.Advance(1f);

        var flow = Assert.Single(world.FindComponents<OfflineFlowManager>());
        // Joins the colours of the person seats, so an empty string means that none of the four is
        // one.
        Assert.Equal(personSeats, string.Concat(Colours.Where(flow.IsPersonSeat)));
    }
}
