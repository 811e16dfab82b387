/*
 * Feeds mouse points into a world and checks which UI element takes them, when a button clicks,
 * and what other behaviours are told through PointerOverUi. The tests start from OneButton, which
 * puts one button in the top-left corner of a 1280 by 720 window and logs its clicks. Press,
 * Release and MoveTo run one tick apiece and Tap runs two, so BoardProbe's list holds one entry
 * per tick and its length is asserted too.
 */
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Engine.Tests.Ui;

public class PointerPassTests
{
    /// <summary>Records what the board would see: the UI flag in every frame call.</summary>
    private sealed class BoardProbe : Behaviour
    {
        public readonly List<bool> OverUi = [];

        /// <summary>
        /// Reads the flag inside the frame, so an expected true on the very tick of a press
        /// requires the UI pass to have run before this call.
        /// </summary>
        protected override void OnFrame() => OverUi.Add(World.Input.PointerOverUi);
    }

    private static (World World, Button Button, List<string> Clicks) OneButton()
    {
        var world = new World();
        var clicks = new List<string>();
        // Top-left corner of the canvas: x 0..200, y 0..100 from the top, so y 620..720 in input points.
        var button = UiFactory.Button(world, null, "roll", UiPlace.At(UiAnchor.TopLeft, 0, 0, 200, 100), "Roll", Rgba.White,
            () => clicks.Add("roll"));
        return (world, button, clicks);
    }

    /// <summary>
    /// With a height of 720, input y 700 is 20 from the top and 630 is 90, both within the button's
    /// 100. Input y 50 is 670 from the top and misses, though it would hit if y were not flipped; x
    /// 250 lies beyond the right edge at 200.
    /// </summary>
    [Theory]
    [InlineData(50, 700, 1)]
    [InlineData(50, 630, 1)]
    [InlineData(50, 50, 0)]
    [InlineData(50, 20, 0)]
    [InlineData(250, 700, 0)]
    public void InputPointsWithABottomLeftOriginHitRectsWithATopLeftOrigin(float x, float y, int expectedClicks)
    {
        var (world, _, clicks) = OneButton();

        world.Tap(x, y);

        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Fact]
    public void AClickNeedsThePressAndTheReleaseOnTheSameButton()
    {
        var (world, button, clicks) = OneButton();
        var other = UiFactory.Button(world, null, "other", UiPlace.At(UiAnchor.TopLeft, 300, 0, 200, 100), "Other", Rgba.White,
            () => clicks.Add("other"));

        world.Press(50, 700);
        world.Release(350, 700);
        world.Press(350, 700);
        world.Release(50, 700);
        world.Press(700, 300);
        world.Release(50, 700);
        Assert.Empty(clicks);

        // Leaving a held button does not cancel the press: back over it at (60, 690) it shows
        // Pressed again and the release clicks. Meanwhile the other button gets only Hover, since
        // the press did not begin there.
        world.Press(50, 700);
        world.MoveTo(350, 700);
        Assert.Equal(ButtonState.Normal, button.State);
        Assert.Equal(ButtonState.Hover, other.State);
        world.MoveTo(60, 690);
        Assert.Equal(ButtonState.Pressed, button.State);
        world.Release(60, 690);
        Assert.Equal(["roll"], clicks);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameIsAClick()
    {
        var (world, _, clicks) = OneButton();
        world.Input.SetPointer(new(20, 710));
        world.Input.SetButton(Input.PointerButton.Primary, true);
        world.Input.SetButton(Input.PointerButton.Primary, false);

        world.Tick(1f / 60f);

        Assert.Single(clicks);
    }

    [Fact]
    public void ADisabledButtonIgnoresTheTapButStillKeepsItFromTheBoard()
    {
        var (world, button, clicks) = OneButton();
        var probe = world.CreateObject("board").AddComponent<BoardProbe>();
        button.Interactable = false;

        world.Tap(50, 700);

        Assert.Empty(clicks);
        Assert.Equal([true, true], probe.OverUi);
        Assert.Equal(ButtonState.Disabled, button.State);
    }

    [Fact]
    public void TheTopMostTargetTakesThePointerAndHiddenOnesAreSkipped()
    {
        var (world, button, clicks) = OneButton();
        // Made after the button and filling the canvas, the panel lies on top and takes the
        // pointer until it is inactive or stops blocking.
        var cover = UiFactory.Panel(world, null, "dialog backdrop", UiPlace.Fill(), new Rgba(0, 0, 0, 128), blocksPointer: true);

        world.Tap(50, 700);
        Assert.Empty(clicks);
        Assert.Equal(cover.Owner, world.Ui().PointerTarget);

        cover.Owner.SetActive(false);
        world.Tap(50, 700);
        Assert.Equal(["roll"], clicks);

        cover.Owner.SetActive(true);
        cover.BlocksPointer = false;
        world.Tap(50, 700);
        Assert.Equal(["roll", "roll"], clicks);
        Assert.Equal(button, world.Ui().Hovered);
    }

    [Fact]
    public void TheBoardSeesThePointerOnlyWhenItIsNotOverBlockingUi()
    {
        var (world, _, _) = OneButton();
        UiFactory.Label(world, null, "turn text", UiPlace.At(UiAnchor.Centre, 0, 0, 400, 100), "Your turn");
        UiFactory.Panel(world, null, "decor", UiPlace.At(UiAnchor.BottomLeft, 0, 0, 300, 100), Rgba.Black);
        UiFactory.Panel(world, null, "chat box", UiPlace.At(UiAnchor.BottomRight, 0, 0, 300, 100), Rgba.Black, blocksPointer: true);
        var probe = world.CreateObject("board").AddComponent<BoardProbe>();

        // The points hit the label, the plain panel, the blocking panel (x 980..1280) and the
        // button in turn. Two ticks per tap make the flag true from the fifth entry on.
        world.Tap(640, 360);
        world.Tap(100, 50);
        world.Tap(1200, 50);
        world.Tap(50, 700);

        Assert.Equal([false, false, false, false, true, true, true, true], probe.OverUi);
    }

    [Fact]
    public void APressThatBeganOnUiStaysWithTheUiUntilItsRelease()
    {
        var (world, _, clicks) = OneButton();
        var probe = world.CreateObject("board").AddComponent<BoardProbe>();

        world.Press(50, 700);
        world.MoveTo(640, 300);
        world.Release(640, 300);
        // The release tick still counts as over UI; only this next tick, at the same point, gives
        // the pointer back to the board.
        world.MoveTo(640, 300);

        Assert.Equal([true, true, true, false], probe.OverUi);
        Assert.Empty(clicks);
    }

    [Fact]
    public void HitAreasFollowTheCanvasScale()
    {
        var (world, _, clicks) = OneButton();
        world.Screen.Width = 2560;
        world.Screen.Height = 1440;

        // At twice the size the button covers x 0..400 and input y 1240..1440, so 350 hits and 450
        // misses.
        world.Tap(350, 1300);
        world.Tap(450, 1300);

        Assert.Single(clicks);
    }

    [Fact]
    public void AButtonDestroyedByItsOwnClickLeavesThePassConsistent()
    {
        var (world, button, clicks) = OneButton();
        // Runs besides the logging action, so the first tap both logs and destroys, and the second
        // finds no button to click.
        button.AddClickAction(() => world.Destroy(button.Owner));

        world.Tap(50, 700);
        world.Tap(50, 700);

        Assert.Single(clicks);
        Assert.Null(world.Ui().Hovered);
        Assert.Null(world.Ui().PressedButton);
    }
}
