/*
 * Checks how PressTransitions.For turns three facts about a frame (held before, held now, pressed
 * in between) into an ordered list of held states. The two theories compare that list as words.
 * The other two tests pass it through Feed into a World's input, and EdgeWatcher counts in OnFrame
 * the edges that game code sees. Each Feed must come before the Tick that is meant to show it.
 */
using Ludo.Desktop.Input;
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Engine.Scene;

namespace Ludo.Desktop.Tests.Input;

public sealed class PressTransitionsTests
{
    [Theory]
    [InlineData(false, false, false, "")]
    [InlineData(false, true, false, "down")]
    [InlineData(false, true, true, "down")]
    [InlineData(true, false, false, "up")]
    [InlineData(true, false, true, "up")]
    [InlineData(true, true, false, "")]
    [InlineData(false, false, true, "down up")]
    [InlineData(true, true, true, "up down")]
    public void WhatHappenedBetweenFramesBecomesHeldStatesInOrder(bool before, bool now, bool pressed, string expected)
    {
        var states = PressTransitions.For(before, now, pressed).Select(held => held ? "down" : "up");

        Assert.Equal(expected, string.Join(" ", states));
    }

    /// <summary>
    /// The list ends in the state held now and has one down per press: held before and after with 2
    /// presses gives "up down up down", as a held button must go up before it can go down again.
    /// With no press counted, a changed state still gives its single step, as in false, true, 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, "")]
    [InlineData(false, false, 2, "down up down up")]
    [InlineData(false, false, 3, "down up down up down up")]
    [InlineData(false, true, 2, "down up down")]
    [InlineData(true, false, 1, "up down up")]
    [InlineData(true, false, 2, "up down up down up")]
    [InlineData(true, true, 2, "up down up down")]
    [InlineData(true, true, 0, "")]
    [InlineData(false, true, 0, "down")]
    public void EachOfSeveralPressesBetweenFramesBecomesItsOwnPress(bool before, bool now, int presses, string expected)
    {
        var states = PressTransitions.For(before, now, presses).Select(held => held ? "down" : "up");

        Assert.Equal(expected, string.Join(" ", states));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapBetweenFramesIsSeenByTheGameOnceAsAPressAndARelease(bool keyboard)
    {
        var world = new World();
        var seen = world.CreateObject("Watcher").AddComponent<EdgeWatcher>();
        world.Tick(0.02f);

        Feed(world.Input, keyboard, heldNow: false, pressed: true);
        world.Tick(0.02f);
        // A frame with nothing new, which shows that the tap is not reported a second time.
        Feed(world.Input, keyboard, heldNow: false, pressed: false);
        world.Tick(0.02f);

        // No held frame is counted, because the release was already fed when OnFrame ran, yet both
        // edges survive until that frame.
        Assert.Equal((1, 1, 0), keyboard ? (seen.KeyDowns, seen.KeyUps, seen.KeyHeldFrames) : (seen.Downs, seen.Ups, seen.HeldFrames));
    }

    [Fact]
    public void AReleaseAndPressAgainBetweenFramesIsASecondPress()
    {
        var world = new World();
        var seen = world.CreateObject("Watcher").AddComponent<EdgeWatcher>();
        Feed(world.Input, keyboard: false, heldNow: true, pressed: true);
        world.Tick(0.02f);

        // Held before, held now and pressed between gives up then down, so the totals become 2
        // downs, one of them from the first feed, and 1 up.
        Feed(world.Input, keyboard: false, heldNow: true, pressed: true);
        world.Tick(0.02f);

        Assert.Equal((2, 1), (seen.Downs, seen.Ups));
        Assert.True(world.Input.IsHeld(PointerButton.Primary));
    }

    private static void Feed(InputState input, bool keyboard, bool heldNow, bool pressed)
    {
        // The state before is whatever earlier feeds left in the input, so successive calls chain
        // without the test tracking it.
        var before = keyboard ? input.IsHeldAsFed(Key.Space) : input.IsHeld(PointerButton.Primary);
        foreach (var held in PressTransitions.For(before, heldNow, pressed))
            if (keyboard) input.SetKey(Key.Space, held);
            else input.SetButton(PointerButton.Primary, held);
    }

    private sealed class EdgeWatcher : Behaviour
    {
        public int Downs, Ups, HeldFrames, KeyDowns, KeyUps, KeyHeldFrames;

        protected override void OnFrame()
        {
            var input = World.Input;
            if (input.WentDown(PointerButton.Primary)) Downs++;
            if (input.WentUp(PointerButton.Primary)) Ups++;
            if (input.IsHeld(PointerButton.Primary)) HeldFrames++;
            if (input.WentDown(Key.Space)) KeyDowns++;
            if (input.WentUp(Key.Space)) KeyUps++;
            if (input.IsHeld(Key.Space)) KeyHeldFrames++;
        }
    }
}
