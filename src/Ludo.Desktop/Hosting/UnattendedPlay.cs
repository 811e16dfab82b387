using Ludo.Desktop.CommandLine;
using Ludo.Engine;
using Ludo.Game.Turns;

namespace Ludo.Desktop.Hosting;

/// <summary>Puts the auto player (--autoplay), the quick match request (--quick-match) and the chat line (--say) into
/// the world, on one object kept across scene loads, before the first scene opens.</summary>
public static class UnattendedPlay
{
    public static void Arrange(World world, HostOptions options)
    {
        if (!options.AutoPlay && options.QuickMatch == null && options.Say == null) return;
        var holder = world.CreateObject(AutoPlayer.ObjectName);
        if (options.AutoPlay) holder.AddComponent<AutoPlayer>();
        if (options.QuickMatch is { } kind) holder.AddComponent<AutoPlayerMatchRequest>().matchShortCode = kind;
        if (options.Say is { } line) holder.AddComponent<AutoPlayerChat>().cannedId = line;
    }
}
