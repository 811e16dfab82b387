/*
 * Passes a signed-in player's withdrawal to the challenge grain named in the request and answers
 * with the grain's reply.
 */
using Ludo.Protocol;
using Ludo.Server.Connections;

namespace Ludo.Server.Challenges.Handlers;

/// <summary>"WithdrawChallenge": the sender gives up; the seat leaves the match as by "iLeave".</summary>
public sealed class WithdrawChallengeHandler(IGrainFactory grains) : IOperationHandler
{
    public string Operation => Operations.WithdrawChallenge;

    public bool NeedsSignIn => true;

    public async ValueTask HandleAsync(IOperationContext context, RequestFrame request)
    {
        if (request.ChallengeInstanceId is not { } challengeId)
        {
            context.ReplyError(ChallengeReplyAnswer.MissingField(RequestFields.ChallengeInstanceId));
            return;
        }

        // The form is tested first, so "c-" with 32 lowercase hex digits reaches a grain, while an
        // id with an uppercase digit gets the not-in-challenge reply at once.
        context.Answer(MatchIds.IsChallengeId(challengeId)
            ? await grains.GetGrain<IChallengeGrain>(challengeId).Withdraw(context.PlayerId!)
            : ChallengeReplies.NotInChallenge);
    }
}
