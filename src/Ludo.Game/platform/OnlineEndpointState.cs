namespace Ludo.Game.Platform;

/// <summary>Where the game stands with its server.</summary>
public enum OnlineEndpointState
{
    /// <summary>No server: the game was started offline (or for a bench or a screenshot).</summary>
    Offline,

    /// <summary>The embedded server is on its way up.</summary>
    Starting,

    /// <summary>The server's address is known and online play may use it.</summary>
    Ready,

    /// <summary>The embedded server could not start; the game plays offline only.</summary>
    Unavailable,
}
