using Ludo.Protocol;

namespace Ludo.Server.Matchmaking;

/// <summary>The matchmaking operation as a connection calls it. A friend match's number (a skill from 10000 to 999998)
/// pairs only the two friends whose handshake agreed on it.</summary>
public interface IMatchmaker
{
    /// <summary>Queues the player for <paramref name="matchShortCode"/> at <paramref name="skill"/>; an error (unknown
    /// short code, a stake above the player's coins, a friend number with no handshake) changes nothing.</summary>
    Task<ProtocolError?> RequestAsync(string playerId, string matchShortCode, long skill);

    /// <summary>Takes the player out of every queue (whatever short code the cancel names).</summary>
    Task CancelAsync(string playerId);
}
