using Ludo.Protocol;
using Ludo.Server.Challenges;
using Ludo.Server.Storage;
using Orleans.Concurrency;

namespace Ludo.Server.Matchmaking;

/// <summary>One queue: players in arrival order; each full set gets a match id and its challenge grain is started
/// with them in that order (the first plays colour code 1). A friend queue seats each player only with the partner
/// of its handshake. Reentrant, so joins and leaves go on while a challenge starts: every change of the queue happens
/// before an await, so an interleaved call always sees a whole queue.</summary>
[Reentrant]
public sealed class MatchmakingGrain(IGameStore store, ILogger<MatchmakingGrain> logger) : Grain, IMatchmakingGrain
{
    private readonly List<string> _waiting = [];
    private readonly Dictionary<string, string> _partners = new(StringComparer.Ordinal);
    private string _matchShortCode = "";
    private int _players;
    private long _stake;
    private bool _friendQueue;

    public override Task OnActivateAsync(CancellationToken cancellationToken)
    {
        if (!QueueKeys.TryRead(this.GetPrimaryKeyString(), out _matchShortCode, out var skill))
        {
            throw new ArgumentException($"\"{this.GetPrimaryKeyString()}\" is not a queue key");
        }

        _players = MatchShortCodes.PlayersOf(_matchShortCode);
        _friendQueue = Skills.IsFriendNumber(skill);
        _stake = _friendQueue ? 0 : skill;
        return Task.CompletedTask;
    }

    public async Task<bool> Join(string playerId)
    {
        if (_friendQueue && !_partners.ContainsKey(playerId))
        {
            return false;
        }

        if (!_waiting.Contains(playerId))
        {
            _waiting.Add(playerId);
        }

        var set = TakeSet(playerId);
        if (set is not null)
        {
            await StartAsync(set);
        }

        return true;
    }

    public Task Leave(string playerId)
    {
        _waiting.Remove(playerId);
        return Task.CompletedTask;
    }

    public Task AllowPair(string challengerId, string answererId)
    {
        if (_friendQueue)
        {
            _partners[challengerId] = answererId;
            _partners[answererId] = challengerId;
        }

        return Task.CompletedTask;
    }

    // The set the newcomer completes, taken out of the queue, or null while it waits.
    private string[]? TakeSet(string newcomer)
    {
        if (_friendQueue)
        {
            var partner = _partners[newcomer];
            var at = _waiting.IndexOf(partner);
            if (at < 0)
            {
                return null;
            }

            _waiting.Remove(newcomer);
            _waiting.RemoveAt(at);
            _partners.Remove(newcomer);
            _partners.Remove(partner);
            return [partner, newcomer];
        }

        if (_waiting.Count < _players)
        {
            return null;
        }

        var set = _waiting.GetRange(0, _players).ToArray();
        _waiting.RemoveRange(0, _players);
        return set;
    }

    private async Task StartAsync(string[] players)
    {
        var matchId = MatchIds.NewMatchId();
        var challengeId = MatchIds.ChallengeOf(matchId)!;
        var started = await GrainFactory.GetGrain<IChallengeGrain>(challengeId)
            .Start(new ChallengeSetup(matchId, _matchShortCode, _stake, players));
        if (started)
        {
            return;
        }

        // A player spent coins while waiting: the others keep their places at the front, the short ones are dropped.
        logger.LogInformation("Queue {Queue}: a stake is no longer covered; {Count} players wait again", this.GetPrimaryKeyString(), players.Length);
        var keep = new List<string>(players.Length);
        foreach (var player in players)
        {
            var record = await store.GetPlayerAsync(player);
            if (record is not null && record.Slots[0] >= _stake)
            {
                keep.Add(player);
            }
        }

        _waiting.InsertRange(0, keep.Where(player => !_waiting.Contains(player)));
        if (_waiting.Count > 0 && TakeSet(_waiting[^1]) is { } next)
        {
            await StartAsync(next);
        }
    }
}
