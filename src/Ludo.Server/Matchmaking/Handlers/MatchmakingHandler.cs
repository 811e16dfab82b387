/*
 * Splits a request into cancel or join and replies once on each path. The action is looked at
 * first, so a cancel needs neither short code nor skill. The rules on stakes, friend numbers and
 * seats lie behind IMatchmaker.
 */
using Ludo.Protocol;
using Ludo.Server.Challenges.Handlers;
using Ludo.Server.Connections;

namespace Ludo.Server.Matchmaking.Handlers;

/// <summary>"Matchmaking": queues the sender by match short code and skill, or with action "cancel" takes the sender
/// out of every queue, whatever short code the cancel names.</summary>
public sealed class MatchmakingHandler(IMatchmaker matchmaker) : IOperationHandler
{
    public string Operation => Operations.Matchmaking;

    public bool NeedsSignIn => true;

    public async ValueTask HandleAsync(IOperationContext context, RequestFrame request)
    {
        var playerId = context.PlayerId!;
        if (request.Action is { } action)
        {
            // An unknown action is refused here, never taken for a join.
            if (action != Operations.CancelAction)
            {
                context.ReplyError(new ProtocolError(ErrorCodes.Invalid, $"the only action is \"{Operations.CancelAction}\""));
                return;
            }

            // CancelAsync returns no result, so a player who waits in no queue also gets OK.
            await matchmaker.CancelAsync(playerId);
            context.ReplyOk([]);
            return;
        }

        if (request.MatchShortCode is not { } matchShortCode)
        {
            context.ReplyError(ChallengeReplyAnswer.MissingField(RequestFields.MatchShortCode));
            return;
        }

        if (request.Skill is not { } skill)
        {
            context.ReplyError(ChallengeReplyAnswer.MissingField(RequestFields.Skill));
            return;
        }

        // With 400 coins, a skill of 500 comes back as a ShortBalance error before any queue is
        // touched.
        if (await matchmaker.RequestAsync(playerId, matchShortCode, skill) is { } refused)
        {
            context.ReplyError(refused);
            return;
        }

        context.ReplyOk([]);
    }
}
