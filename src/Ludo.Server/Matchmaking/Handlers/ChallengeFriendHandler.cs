/*
 * Reads the friend's id and passes it to IFriendChallenges, which checks friendship, connection
 * and the limit on open challenges, then turns the result into one reply.
 */
using Ludo.Protocol;
using Ludo.Server.Challenges;
using Ludo.Server.Connections;

namespace Ludo.Server.Matchmaking.Handlers;

/// <summary>"challengeFriend": challenges the game friend of player id "id".</summary>
public sealed class ChallengeFriendHandler(IFriendChallenges challenges) : IPlayerEventHandler
{
    public string EventKey => EventKeys.ChallengeFriend;

    public async ValueTask HandleAsync(IOperationContext context, WireData attributes)
    {
        if (!EventAttributes.TryText(attributes, Attributes.Id, PlayerIdLength.Longest, out var friendId, out var error))
        {
            context.ReplyError(error);
            return;
        }

        // Null means the challenge was pushed; OK therefore says it was sent, not that the friend
        // accepted.
        if (await challenges.ChallengeAsync(context.PlayerId!, friendId) is { } refused)
        {
            context.ReplyError(refused);
            return;
        }

        context.ReplyOk([]);
    }
}
