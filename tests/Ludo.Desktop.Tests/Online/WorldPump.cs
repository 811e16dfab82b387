using System.Diagnostics;
using Ludo.Engine;

namespace Ludo.Desktop.Tests.Online;

/// <summary>Ticks a world on its manual clock until a condition holds, bounded by wall time, because the embedded
/// server comes up in real time on other threads.</summary>
internal static class WorldPump
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void Until(World world, Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < Patience, $"within {Patience.TotalSeconds} s: {what}");
            world.Advance(1f / 60f);
            Thread.Yield();
        }
    }
}
