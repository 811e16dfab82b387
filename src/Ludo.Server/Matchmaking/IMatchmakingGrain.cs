namespace Ludo.Server.Matchmaking;

/// <summary>One matchmaking queue, keyed by match short code and skill ("4match/500"): players wait in order and each
/// full set starts a challenge.</summary>
[Alias("IMatchmakingGrain")]
public interface IMatchmakingGrain : IGrainWithStringKey
{
    /// <summary>Queues the player (once); starts a challenge when enough players wait.</summary>
    [Alias("Join")]
    Task Join(string playerId);

    /// <summary>Takes the player out of the queue, if there.</summary>
    [Alias("Leave")]
    Task Leave(string playerId);
}
