using Ludo.Desktop.CommandLine;
using Ludo.Engine;
using Ludo.Game.Turns;

namespace Ludo.Desktop.Hosting;

/// <summary>Puts the auto player (--autoplay) and the quick match request (--quick-match) into the world, on one
/// object kept across scene loads, before the first scene opens.</summary>
public static class UnattendedPlay
{
    public static void Arrange(World world, HostOptions options)
    {
        if (!options.AutoPlay && options.QuickMatch == null) return;
        var holder = world.CreateObject(AutoPlayer.ObjectName);
        if (options.AutoPlay) holder.AddComponent<AutoPlayer>();
        if (options.QuickMatch is { } kind) holder.AddComponent<AutoPlayerMatchRequest>().matchShortCode = kind;
    }
}
