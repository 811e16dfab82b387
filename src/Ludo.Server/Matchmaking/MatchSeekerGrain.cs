namespace Ludo.Server.Matchmaking;

/// <summary>Keeps one player's queue and open friend challenges in memory; both are worth nothing after a restart,
/// when every queue is empty and every client has to ask again.</summary>
public sealed class MatchSeekerGrain : Grain, IMatchSeekerGrain
{
    // A player is challenged by a few friends at most; the bound keeps a flood of challenges from growing the set.
    private const int MostOpenChallenges = 32;

    private readonly HashSet<string> _challengers = new(StringComparer.Ordinal);
    private string? _queueKey;

    public Task<string?> SwapQueue(string? queueKey)
    {
        var previous = _queueKey;
        _queueKey = queueKey;
        return Task.FromResult(previous);
    }

    public Task<bool> OfferChallenge(string challengerId) =>
        Task.FromResult(_challengers.Contains(challengerId) || (_challengers.Count < MostOpenChallenges && _challengers.Add(challengerId)));

    public Task<bool> TakeChallenge(string challengerId) => Task.FromResult(_challengers.Remove(challengerId));
}
