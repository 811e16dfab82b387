using System.Numerics;
using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;

namespace Ludo.Engine.Tests.Ui;

/// <summary>An element destroyed this frame stays in the tree until the frame ends, but is already gone for the UI.</summary>
public sealed class DestroyedElementTests
{
    [Fact]
    public void ADestroyedDialogIsNeitherDrawnNorHitBeforeTheFrameEnds()
    {
        var world = new World();
        var hud = UiFactory.Panel(world, null, "hud", UiPlace.Fill(), Rgba.Black);
        var dialog = UiFactory.Panel(world, hud.Owner, "dialog", UiPlace.Centred(600, 400), Rgba.White);
        var ok = UiFactory.Button(world, dialog.Owner, "ok", UiPlace.Fill(), "OK", Rgba.White);
        var centre = new Vector2(world.Screen.Width / 2f, world.Screen.Height / 2f);
        Assert.Equal(ok.Owner, world.Ui().HitTest(centre));

        world.Destroy(dialog.Owner);

        Assert.Equal(["hud"], world.Ui().DrawList().Select(i => i.Element.Owner.Name));
        Assert.Null(world.Ui().HitTest(centre));
    }
}
