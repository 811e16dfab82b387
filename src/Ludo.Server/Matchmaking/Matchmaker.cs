using Ludo.Protocol;
using Ludo.Server.Challenges;
using Ludo.Server.Players;
using Ludo.Server.Storage;

namespace Ludo.Server.Matchmaking;

/// <summary>Checks a matchmaking request and puts the player in its queue grain. A player waits in one queue at a
/// time: a new request moves the player there. A player who holds a seat in a match that is not over is refused.</summary>
public sealed class Matchmaker(IGrainFactory grains, IGameStore store) : IMatchmaker
{
    public async Task<ProtocolError?> RequestAsync(string playerId, string matchShortCode, long skill)
    {
        if (MatchShortCodes.PlayersOf(matchShortCode) == 0)
        {
            return new ProtocolError(ErrorCodes.Invalid, $"\"{matchShortCode}\" is not a match short code");
        }

        var friendMatch = matchShortCode == MatchShortCodes.OneVsOne && Skills.IsFriendNumber(skill);
        if (!friendMatch && !Skills.IsStake(skill))
        {
            return new ProtocolError(ErrorCodes.Invalid,
                $"skill {skill} is neither a stake (500, 1000, 2000, 4000) nor a friend match number of \"{MatchShortCodes.OneVsOne}\"");
        }

        if (!friendMatch)
        {
            var record = await store.GetPlayerAsync(playerId);
            if (record is null)
            {
                return new ProtocolError(ErrorCodes.NotFound, "no such player");
            }

            if (record.Slots[0] < skill)
            {
                return new ProtocolError(ErrorCodes.ShortBalance, $"a stake of {skill} needs that many coins; the player has {record.Slots[0]}");
            }
        }

        var player = grains.GetGrain<IPlayerGrain>(playerId);
        if (await player.GetChallenge() is { } challengeId && await grains.GetGrain<IChallengeGrain>(challengeId).IsSeated(playerId))
        {
            return new ProtocolError(ErrorCodes.Refused, "the player is in a match that is not over");
        }

        var queueKey = QueueKeys.Of(matchShortCode, skill);
        if (!await grains.GetGrain<IMatchmakingGrain>(queueKey).Join(playerId))
        {
            return new ProtocolError(ErrorCodes.Refused, $"no friend challenge of this player agreed on {skill}");
        }

        var previous = await grains.GetGrain<IMatchSeekerGrain>(playerId).SwapQueue(queueKey);
        if (previous is not null && previous != queueKey)
        {
            await grains.GetGrain<IMatchmakingGrain>(previous).Leave(playerId);
        }

        await player.SetQueue(queueKey);
        return null;
    }

    public async Task CancelAsync(string playerId)
    {
        // The player grain calls this on a disconnect, so nothing here calls the player grain back.
        if (await grains.GetGrain<IMatchSeekerGrain>(playerId).SwapQueue(null) is { } queueKey)
        {
            await grains.GetGrain<IMatchmakingGrain>(queueKey).Leave(playerId);
        }
    }
}
