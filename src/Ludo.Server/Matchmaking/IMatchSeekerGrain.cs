namespace Ludo.Server.Matchmaking;

/// <summary>One player's side of matchmaking, keyed by player id: the queue the player waits in, so a cancel or a
/// disconnect finds it on any silo, and the friend challenges sent to the player that are still open.</summary>
[Alias("IMatchSeekerGrain")]
public interface IMatchSeekerGrain : IGrainWithStringKey
{
    /// <summary>Records the queue the player now waits in (null: none) and returns the one before.</summary>
    [Alias("SwapQueue")]
    Task<string?> SwapQueue(string? queueKey);

    /// <summary>Records that <paramref name="challengerId"/> challenged this player; false when too many challenges
    /// are open already.</summary>
    [Alias("OfferChallenge")]
    Task<bool> OfferChallenge(string challengerId);

    /// <summary>Closes the open challenge of <paramref name="challengerId"/>; false when there is none.</summary>
    [Alias("TakeChallenge")]
    Task<bool> TakeChallenge(string challengerId);
}
