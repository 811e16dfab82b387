using System.Runtime.CompilerServices;
using Ludo.Protocol;
using Ludo.Server.Connections;

namespace Ludo.Server.Challenges.Handlers;

/// <summary>"ChallengeEvent": checks the event and its attributes, then hands it to the challenge grain, which alone
/// decides whether the sender plays there and whether the rules allow it.</summary>
public sealed class ChallengeEventHandler(IGrainFactory grains) : IOperationHandler
{
    public string Operation => Operations.ChallengeEvent;

    public bool NeedsSignIn => true;

    // Pooled: every roll and move comes through here, and the grain call always completes later.
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder))]
    public async ValueTask HandleAsync(IOperationContext context, RequestFrame request)
    {
        if (request.ChallengeInstanceId is not { } challengeId)
        {
            context.ReplyError(ChallengeReplyAnswer.MissingField(RequestFields.ChallengeInstanceId));
            return;
        }

        if (request.EventKey is not { } eventKey)
        {
            context.ReplyError(ChallengeReplyAnswer.MissingField(RequestFields.EventKey));
            return;
        }

        if (!ChallengeCommandReader.TryRead(eventKey, request.Attributes, out var command, out var error))
        {
            context.ReplyError(error);
            return;
        }

        if (!MatchIds.IsChallengeId(challengeId))
        {
            context.Answer(ChallengeReplies.NotInChallenge);
            return;
        }

        context.Answer(await grains.GetGrain<IChallengeGrain>(challengeId).Handle(context.PlayerId!, command));
    }
}
