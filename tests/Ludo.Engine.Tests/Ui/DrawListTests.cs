/*
 * Checks what world.Ui().DrawList() reports for an interface: which elements appear, in what
 * order, and with which rectangle, scale and colour. The tests build small trees with UiFactory,
 * change a state such as active, pressed, disabled or filled in, and read the list again without
 * drawing anything. The last test checks the clamping of an image's fill amount, read straight
 * from the element.
 */
using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;

namespace Ludo.Engine.Tests.Ui;

public class DrawListTests
{
    [Fact]
    public void ElementsAreDrawnInTreeOrderSkippingHiddenSubtrees()
    {
        var world = new World();
        var hud = UiFactory.Panel(world, null, "hud", UiPlace.Fill(), Rgba.Black);
        var title = UiFactory.Label(world, hud.Owner, "title", UiPlace.At(UiAnchor.Top, 0, 10, 400, 60), "Ludo");
        var dialog = UiFactory.Panel(world, hud.Owner, "dialog", UiPlace.Centred(600, 400), Rgba.White);
        UiFactory.Label(world, dialog.Owner, "question", UiPlace.Fill(), "Leave?");
        var timer = UiFactory.Image(world, hud.Owner, "timer", UiPlace.At(UiAnchor.TopRight, 0, 0, 80, 80), "ring");
        // A scene object without a UI element must not show up in the list.
        world.CreateObject("board piece");

        // Hiding the dialog has to remove the "question" label below it too, though that label was
        // not itself deactivated.
        dialog.Owner.SetActive(false);
        var names = world.Ui().DrawList().Select(i => i.Element.Owner.Name).ToList();

        Assert.Equal(["hud", "title", "timer"], names);
        // The title is centred along the top edge: on a window 1280 wide, (1280 - 400) / 2 = 440.
        Assert.Equal(new PixelRect(440, 10, 400, 60), world.Ui().DrawList().Single(i => i.Element == title).Rect);
        Assert.Contains(world.Ui().DrawList(), i => i.Element == timer && i.Scale == 1f);
    }

    [Fact]
    public void AButtonsStateTintsItsPanelButNotItsCaption()
    {
        var world = new World();
        var button = UiFactory.Button(world, null, "b", UiPlace.At(UiAnchor.TopLeft, 0, 0, 200, 100), "Go", new Rgba(200, 100, 50),
            textColour: Rgba.White);
        button.PressedTint = new Rgba(128, 128, 128);
        // White leaves the colour channels as they are, so this tint changes only the alpha, from
        // 255 to 128.
        button.DisabledTint = new Rgba(255, 255, 255, 128);

        // Both helpers ask for a fresh list on each call, so they see the button's current state;
        // Single also fails if there is more than one match.
        Rgba PanelColour() => world.Ui().DrawList().Single(i => i.Element is Panel).Colour;
        Rgba CaptionColour() => world.Ui().DrawList().Single(i => i.Element is Label).Colour;

        Assert.Equal(new Rgba(200, 100, 50), PanelColour());
        // Pointer y counts up from the bottom of a 720-high window, so 700 is 20 below the top and
        // inside the button.
        world.Press(50, 700);
        // The tint multiplies each channel as a fraction of 255: 200 × 128 / 255 ≈ 100, 100 gives
        // about 50, and 50 gives about 25.
        Assert.Equal(new Rgba(100, 50, 25), PanelColour());
        Assert.Equal(Rgba.White, CaptionColour());
        world.Release(50, 700);
        button.Interactable = false;
        Assert.Equal(new Rgba(200, 100, 50, 128), PanelColour());
    }

    [Fact]
    public void AnEmptyFieldIsDrawnInThePlaceholderColour()
    {
        var world = new World();
        var field = UiFactory.TextField(world, null, "name", UiPlace.Centred(300, 50), "Your name");
        field.PlaceholderColor = new Rgba(1, 2, 3);
        field.TextColor = new Rgba(4, 5, 6);

        var empty = world.Ui().DrawList().Single(i => i.Element is TextField).Colour;
        field.Text = "Ada";
        var filled = world.Ui().DrawList().Single(i => i.Element is TextField).Colour;

        Assert.Equal((new Rgba(1, 2, 3), new Rgba(4, 5, 6)), (empty, filled));
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountIsClamped(float set, float expected)
    {
        var world = new World();
        var image = UiFactory.Image(world, null, "timer", UiPlace.Centred(80, 80), "ring");

        // NaN needs handling of its own, because Math.Clamp passes it through; here it must become
        // 0.
        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }
}
