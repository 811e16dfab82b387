/*
 * Checks that button edges fed between two ticks are neither lost nor merged, however many arrive.
 * Some tests go through a whole world and count clicks on a centred button; others use the input
 * object alone and call EndFrame themselves to step from frame to frame. Repeated edges of one
 * button are spread over later frames, so a click may come some ticks after its tap was fed.
 */
using System.Numerics;
using Ludo.Engine.Input;
using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;

namespace Ludo.Engine.Tests.Ui;

/// <summary>A press and its release both fed before one frame: a tap shorter than a frame.</summary>
public sealed class TapWithinOneFrameTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void EachTapOnAButtonClicksItOnce(int taps)
    {
        var world = new World();
        var clicks = 0;
        UiFactory.Button(world, null, "b", UiPlace.Centred(200, 100), "Go", Rgba.White, () => clicks++);
        world.Input.SetPointer(new Vector2(640, 360));
        world.Tick(Frame);

        for (var i = 0; i < taps; i++)
        {
            world.Input.SetButton(PointerButton.Primary, true);
            world.Input.SetButton(PointerButton.Primary, false);
            world.Tick(Frame);
            // An idle tick after the tap, which would expose a click that fires twice.
            world.Tick(Frame);
        }

        Assert.Equal(taps, clicks);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    [InlineData(1, true)]
    // Taps fed before one frame, and maybe a press still held after them: each tap clicks the button once, on a frame
    // of its own, and the held press is held once the taps are through.
    public void EveryTapFedBeforeOneFrameClicksOnceOnAFrameOfItsOwn(int taps, bool thenHeld)
    {
        var world = new World();
        var clicks = new List<int>();
        // Shared with the click action and used as the loop counter below, so each click records
        // the number of the tick it came on.
        var frame = 0;
        UiFactory.Button(world, null, "b", UiPlace.Centred(200, 100), "Go", Rgba.White, () => clicks.Add(frame));
        world.Input.SetPointer(new Vector2(640, 360));
        world.Tick(Frame);

        for (var i = 0; i < taps; i++)
        {
            world.Input.SetButton(PointerButton.Primary, true);
            world.Input.SetButton(PointerButton.Primary, false);
        }
        if (thenHeld) world.Input.SetButton(PointerButton.Primary, true);
        // IsHeldAsFed answers for the last state fed, before any tick has worked through the
        // waiting taps; IsHeld, checked at the end, answers for the current frame.
        Assert.Equal(thenHeld, world.Input.IsHeldAsFed(PointerButton.Primary));
        // One tick more than there are taps, so that a press fed after them gets its own frame.
        // With two taps and a held press, ticks 1 and 2 click and tick 3 leaves the button
        // Pressed.
        for (frame = 1; frame <= taps + 1; frame++) world.Tick(Frame);

        Assert.Equal(Enumerable.Range(1, taps), clicks);
        Assert.Equal(thenHeld, world.Input.IsHeld(PointerButton.Primary));
        Assert.Equal(thenHeld ? ButtonState.Pressed : ButtonState.Hover, world.Find("b")!.GetComponent<Button>()!.State);
    }

    [Fact]
    public void ADoubleTapBeforeOneFrameLeavesOnePressAndOneReleaseEachFrame()
    {
        var input = new World().Input;

        input.SetButton(PointerButton.Primary, true);
        input.SetButton(PointerButton.Primary, false);
        input.SetButton(PointerButton.Primary, true);
        input.SetButton(PointerButton.Primary, false);
        // Fed last, yet expected in the first frame: the waiting second tap of the primary button
        // does not delay another button's edge.
        input.SetButton(PointerButton.Secondary, true);

        var edges = new List<(bool Down, bool Up, bool Held, bool SecondaryDown)>();
        for (var i = 0; i < 3; i++)
        {
            edges.Add((input.WentDown(PointerButton.Primary), input.WentUp(PointerButton.Primary), input.IsHeld(PointerButton.Primary), input.WentDown(PointerButton.Secondary)));
            input.EndFrame();
        }
        // The first tap fills frame one and the second fills frame two, both with down and up but
        // no hold. The secondary button is still held in frame two, but its down edge shows only
        // once.
        Assert.Equal([(true, true, false, true), (true, true, false, false), (false, false, false, false)], edges);
    }

    [Fact]
    public void ATapLeavesBothEdgesForOneFrameAndNoHold()
    {
        var input = new World().Input;

        input.SetButton(PointerButton.Primary, true);
        input.SetButton(PointerButton.Primary, false);
        input.SetKey(Key.Space, true);
        input.SetKey(Key.Space, false);

        Assert.Equal((true, true, false), (input.WentDown(PointerButton.Primary), input.PrimaryReleased, input.IsHeld(PointerButton.Primary)));
        Assert.Equal((true, true, false), (input.WentDown(Key.Space), input.WentUp(Key.Space), input.IsHeld(Key.Space)));
        // Input fed as a mouse button creates no touch.
        Assert.Empty(input.Touches);
        input.EndFrame();
        Assert.Equal((false, false), (input.WentDown(PointerButton.Primary), input.WentDown(Key.Space)));
    }

    [Fact]
    public void AQuickSecondClickReleasedAndPressedAgainBeforeOneFrameClicksAgain()
    {
        var world = new World();
        var clicks = 0;
        UiFactory.Button(world, null, "b", UiPlace.Centred(200, 100), "Go", Rgba.White, () => clicks++);
        world.Input.SetPointer(new Vector2(640, 360));
        world.Input.SetButton(PointerButton.Primary, true);
        world.Tick(Frame);

        // Here the release comes before the press, so one tick can finish the first click and
        // start the second press. That press stays held until the next release, which makes the
        // second click.
        world.Input.SetButton(PointerButton.Primary, false);
        world.Input.SetButton(PointerButton.Primary, true);
        world.Tick(Frame);
        Assert.Equal(1, clicks);
        world.Input.SetButton(PointerButton.Primary, false);
        world.Tick(Frame);

        Assert.Equal(2, clicks);
    }
}
