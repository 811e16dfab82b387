namespace Ludo.Server.Matchmaking;

/// <summary>One matchmaking queue, keyed by match short code and skill ("4match/500"): players wait in order and each
/// full set starts a challenge. A queue whose skill is a friend match's number ("1v1match/123456") seats only the pairs
/// whose handshake agreed on it, each player with its own partner.</summary>
[Alias("IMatchmakingGrain")]
public interface IMatchmakingGrain : IGrainWithStringKey
{
    /// <summary>Queues the player (once); starts a challenge when enough players wait. False, with nothing changed,
    /// for a friend queue that holds no handshake of this player.</summary>
    [Alias("Join")]
    Task<bool> Join(string playerId);

    /// <summary>Takes the player out of the queue, if there.</summary>
    [Alias("Leave")]
    Task Leave(string playerId);

    /// <summary>Friend queues: the two players of an accepted challenge may now meet here, and only each other.</summary>
    [Alias("AllowPair")]
    Task AllowPair(string challengerId, string answererId);
}
