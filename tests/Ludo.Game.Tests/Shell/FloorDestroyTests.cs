/*
 * Checks the ten-second life of an object carrying FloorDestroy on the world's manual clock,
 * including a hidden template.
 */
using Ludo.Engine;
using Ludo.Game.Shell;

namespace Ludo.Game.Tests.Shell;

public sealed class FloorDestroyTests
{
    [Fact]
    public void AnEffectPieceGoesTenSecondsAfterItAppearsAndNotBefore()
    {
        var world = new World();
        var piece = world.CreateObject("Sparks");
        piece.AddComponent<FloorDestroy>();

        // 9.9 and then 0.2 seconds bracket the limit at 10.
        world.Advance(9.9);
        Assert.False(piece.IsDestroyed);
        world.Advance(0.2);

        Assert.True(piece.IsDestroyed);
        Assert.Null(world.Find("Sparks"));
    }

    [Fact]
    public void AHiddenTemplateStaysAndItsCopiesGo()
    {
        var world = new World();
        var template = world.CreateObject("FloorTemplate");
        template.AddComponent<FloorDestroy>();
        template.SetActive(false);
        world.Advance(4);

        var copy = world.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        copy.SetActive(true);
        // The template has now existed for 14.1 seconds and the copy for 10.1, so only being
        // hidden can have spared the template.
        world.Advance(10.1);

        Assert.True(copy.IsDestroyed);
        Assert.False(template.IsDestroyed);
    }
}
