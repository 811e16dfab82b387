using Ludo.Protocol;
using Ludo.Server.Challenges;
using Ludo.Server.Players;
using Ludo.Server.Push;
using Ludo.Server.Storage;

namespace Ludo.Server.Matchmaking;

/// <summary>The friend challenge handshake. A challenge goes only to a game friend who is connected and stays open on
/// the friend's seeker grain until answered; an answer is taken only for such an open challenge, and "Yes" lets the
/// two meet in the friend queue of the answer's number, where nobody else can join them.</summary>
public sealed class FriendChallenges(IGrainFactory grains, IGameStore store, IPushSender pushes) : IFriendChallenges
{
    /// <summary>The answer that accepts a challenge.</summary>
    public const string Accept = "Yes";

    public async Task<ProtocolError?> ChallengeAsync(string playerId, string friendId)
    {
        var friends = await store.GetGameFriendsAsync(playerId);
        if (!friends.Any(friend => friend.PlayerId == friendId))
        {
            return new ProtocolError(ErrorCodes.NotFound, "that player is not a game friend of the sender");
        }

        if (await grains.GetGrain<IPlayerGrain>(friendId).GetConnection() is not { } friendAddress)
        {
            return new ProtocolError(ErrorCodes.NotFound, "that friend is not connected");
        }

        if (!await grains.GetGrain<IMatchSeekerGrain>(friendId).OfferChallenge(playerId))
        {
            return new ProtocolError(ErrorCodes.Refused, "that friend has too many open challenges");
        }

        var displayName = await grains.GetGrain<IPlayerGrain>(playerId).GetDisplayName();
        Send(friendAddress, ShortCodes.ChallengeFriendMsg, [WireField.Of(DataKeys.Id, playerId), WireField.Of(DataKeys.DisplayName, displayName)]);
        return null;
    }

    public async Task<ProtocolError?> AnswerAsync(string playerId, string answer, long ran, string challengerId)
    {
        if (!Skills.IsFriendNumber(ran))
        {
            return new ProtocolError(ErrorCodes.Invalid, $"\"{Attributes.Ran}\" is a number from {Skills.FirstFriendNumber} to {Skills.LastFriendNumber}");
        }

        if (await grains.GetGrain<IPlayerGrain>(challengerId).GetConnection() is not { } challengerAddress)
        {
            return new ProtocolError(ErrorCodes.NotFound, "the challenger is not connected");
        }

        if (!await grains.GetGrain<IMatchSeekerGrain>(playerId).TakeChallenge(challengerId))
        {
            return new ProtocolError(ErrorCodes.NotFound, "no open challenge from that player");
        }

        if (answer == Accept)
        {
            await grains.GetGrain<IMatchmakingGrain>(QueueKeys.Of(MatchShortCodes.OneVsOne, ran)).AllowPair(challengerId, playerId);
        }

        Send(challengerAddress, ShortCodes.ChallengeAnswerMsg,
            [WireField.Of(DataKeys.Answer, answer), WireField.Of(DataKeys.Ran, ran), WireField.Of(DataKeys.Id, playerId)]);
        return null;
    }

    private void Send(ConnectionAddress target, string shortCode, ReadOnlySpan<WireField> data)
    {
        using var buffer = new PushBuffer();
        pushes.Send(buffer.Encode(shortCode, data), target);
    }
}
