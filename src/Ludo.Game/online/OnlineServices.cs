using System.Runtime.CompilerServices;
using Ludo.Engine;
using Ludo.Game.Platform;

namespace Ludo.Game.Online;

/// <summary>The social log-in and the backend client of a world, made on first use and kept across scene loads, so the
/// menu finds the connection that sign-in opened. The token file lives beside the world's preferences (none for
/// preferences kept in memory, so the sign-in then lasts for the session).</summary>
public sealed class OnlineServices
{
    private static readonly ConditionalWeakTable<World, OnlineServices> PerWorld = [];
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    private OnlineServices(World world)
    {
        Social = new SocialLogin(world, OnlineEndpoint.Of(world), Http, SocialTokenFile.BesidePrefs(world.Prefs.FilePath), TimeProvider.System);
        Backend = new BackendClient(world);
    }

    /// <summary>The social network log-in.</summary>
    public ISocialLogin Social { get; }

    /// <summary>The game's connection to its backend.</summary>
    public BackendClient Backend { get; }

    /// <summary>The services of <paramref name="world"/>; its preferences must be in place before the first call.</summary>
    public static OnlineServices Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return PerWorld.GetValue(world, w => new OnlineServices(w));
    }
}
