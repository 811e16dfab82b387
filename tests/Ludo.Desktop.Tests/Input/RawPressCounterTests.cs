using System.Diagnostics;
using Ludo.Desktop.Input;
using Ludo.Desktop.Tests.Running;
using Ludo.Engine.Input;

namespace Ludo.Desktop.Tests.Input;

/// <summary>The press counter on a real X server, fed by clicks with no time between press and release: the clicks
/// raylib's once-a-frame sampling cannot see.</summary>
public sealed class RawPressCounterTests : IDisposable
{
    private readonly VirtualDisplay _display = VirtualDisplay.Open();

    [Theory]
    [InlineData(1u, PointerButton.Primary, 1)]
    [InlineData(1u, PointerButton.Primary, 3)]
    [InlineData(3u, PointerButton.Secondary, 1)]
    [InlineData(2u, PointerButton.Middle, 2)]
    public void EveryInstantClickIsCountedOnceOnItsOwnButton(uint xButton, PointerButton button, int taps)
    {
        using var counter = RawPressCounter.TryOpen(_display.Name) ?? throw new InvalidOperationException("The X server has no XInput 2.");
        using var mouse = new FakeClicks(_display.Name);

        mouse.Tap(xButton, taps);

        Assert.Equal(taps, PressesWithin(counter, button, taps));
        Assert.False(counter.IsDown(button));
        foreach (var other in Enum.GetValues<PointerButton>().Where(b => b != button)) Assert.Equal(0, counter.TakePresses(other));
        Assert.Equal(0, counter.TakePresses(button));
    }

    [Fact]
    public void APressIsDownUntilItsReleaseAndCountsOnce()
    {
        using var counter = RawPressCounter.TryOpen(_display.Name)!;
        using var mouse = new FakeClicks(_display.Name);

        mouse.Set(3, down: true);
        Assert.True(DownWithin(counter, PointerButton.Secondary, true));
        Assert.False(counter.IsDown(PointerButton.Primary));
        mouse.Set(3, down: false);

        Assert.False(DownWithin(counter, PointerButton.Secondary, false));
        Assert.Equal(1, counter.TakePresses(PointerButton.Secondary));
    }

    [Fact]
    public void WheelNotchesAreNoPresses()
    {
        using var counter = RawPressCounter.TryOpen(_display.Name)!;
        using var mouse = new FakeClicks(_display.Name);

        mouse.Tap(4, 2);
        mouse.Tap(1);

        // The left click after the notches shows the notches have been read too.
        Assert.Equal(1, PressesWithin(counter, PointerButton.Primary, 1));
        Assert.Equal(0, counter.TakePresses(PointerButton.Middle));
        Assert.Equal(0, counter.TakePresses(PointerButton.Secondary));
    }

    [Fact]
    public void WithoutAnXServerThereIsNoCounter()
        => Assert.Null(RawPressCounter.TryOpen(":4095"));

    /// <summary>The presses counted once <paramref name="expected"/> have arrived, or what arrived within five seconds:
    /// the server writes the events to the counter's connection while it handles them, but the read is the counter's.</summary>
    private static int PressesWithin(RawPressCounter counter, PointerButton button, int expected)
    {
        var total = 0;
        var clock = Stopwatch.StartNew();
        while (total < expected && clock.Elapsed < TimeSpan.FromSeconds(5)) total += counter.TakePresses(button);
        return total;
    }

    private static bool DownWithin(RawPressCounter counter, PointerButton button, bool expected)
    {
        var clock = Stopwatch.StartNew();
        while (counter.IsDown(button) != expected && clock.Elapsed < TimeSpan.FromSeconds(5)) { }
        return counter.IsDown(button);
    }

    public void Dispose() => _display.Dispose();
}
