using Ludo.Server.Push;

namespace Ludo.Server.Players;

/// <summary>One signed-in player, keyed by player id: where the player is connected and which challenge or
/// matchmaking queue the player is in.</summary>
[Alias("IPlayerGrain")]
public interface IPlayerGrain : IGrainWithStringKey
{
    /// <summary>The player signed in on <paramref name="address"/>; an older connection of the player stops receiving.</summary>
    [Alias("Connected")]
    Task Connected(ConnectionAddress address, string displayName);

    /// <summary>The socket at <paramref name="address"/> closed: the player leaves matchmaking, and a challenge in play
    /// starts its grace period. A stale address (the player reconnected since) changes nothing.</summary>
    [Alias("Disconnected")]
    Task Disconnected(ConnectionAddress address);

    /// <summary>Where the player is connected, or null when not connected.</summary>
    [Alias("GetConnection")]
    Task<ConnectionAddress?> GetConnection();

    /// <summary>The player's display name as signed in.</summary>
    [Alias("GetDisplayName")]
    Task<string> GetDisplayName();

    /// <summary>The challenge the player plays, or null.</summary>
    [Alias("GetChallenge")]
    Task<string?> GetChallenge();

    /// <summary>The player was seated in <paramref name="challengeId"/> (null when that challenge ended for the player).</summary>
    [Alias("SetChallenge")]
    Task SetChallenge(string? challengeId);

    /// <summary>The matchmaking queue the player waits in (null when none).</summary>
    [Alias("SetQueue")]
    Task SetQueue(string? queueKey);
}
