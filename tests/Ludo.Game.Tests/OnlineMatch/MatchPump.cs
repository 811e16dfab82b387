using System.Diagnostics;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>Ticks the devices' worlds in lockstep on their manual clocks until a condition holds, bounded by wall
/// time, since the server answers in real time on its own threads.</summary>
internal static class MatchPump
{
    /// <summary>The frame the devices run: coarse, so a second of match time costs four frames.</summary>
    public const float Frame = 1f / 4;

    /// <summary>Ticks one frame of every device until <paramref name="condition"/> holds; fails naming
    /// <paramref name="what"/> after <paramref name="patience"/> of wall time. <paramref name="each"/> runs after every frame.</summary>
    public static void Until(IReadOnlyList<MatchDevice> devices, Func<bool> condition, string what, TimeSpan patience, Action? each = null)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < patience, $"within {patience.TotalSeconds} s: {what}");
            foreach (var device in devices) device.World.Tick(Frame);
            each?.Invoke();
            Thread.Yield();
        }
    }

    /// <summary>As <see cref="Until(IReadOnlyList{MatchDevice}, Func{bool}, string, TimeSpan, Action?)"/> within 20 s.</summary>
    public static void Until(IReadOnlyList<MatchDevice> devices, Func<bool> condition, string what) =>
        Until(devices, condition, what, TimeSpan.FromSeconds(20));
}
