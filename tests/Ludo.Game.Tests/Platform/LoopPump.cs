using System.Diagnostics;
using Ludo.Engine;

namespace Ludo.Game.Tests.Platform;

/// <summary>Runs a world's frames on its manual clock until a condition holds, bounded by wall time, because the
/// server answers in real time on other threads.</summary>
internal static class LoopPump
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    /// <summary>Ticks frames of 1/60 s until <paramref name="condition"/> holds; fails naming <paramref name="what"/>
    /// when it did not within <see cref="Patience"/>.</summary>
    public static void Until(World world, Func<bool> condition, string what) => Until([world], condition, what);

    /// <summary>Ticks every world of <paramref name="worlds"/> in lockstep until <paramref name="condition"/> holds.</summary>
    public static void Until(IReadOnlyList<World> worlds, Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < Patience, $"within {Patience.TotalSeconds} s: {what}");
            foreach (var world in worlds) world.Advance(1f / 60f);
            Thread.Yield();
        }
    }

    /// <summary>Ticks frames for <paramref name="wallTime"/> of real time, to give a message that must not come the
    /// chance to come.</summary>
    public static void For(IReadOnlyList<World> worlds, TimeSpan wallTime)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < wallTime)
        {
            foreach (var world in worlds) world.Advance(1f / 60f);
            Thread.Yield();
        }
    }
}
