using Ludo.Protocol;
using Ludo.Server.Challenges;
using Ludo.Server.Connections;

namespace Ludo.Server.Matchmaking.Handlers;

/// <summary>"challengeAnswer": answers the open challenge of player id "id" with "answer" and the match number "ran".</summary>
public sealed class ChallengeAnswerHandler(IFriendChallenges challenges) : IPlayerEventHandler
{
    // "Yes" accepts and any other text declines; the text is relayed, so it is kept short.
    private const int LongestAnswer = 64;

    public string EventKey => EventKeys.ChallengeAnswer;

    public async ValueTask HandleAsync(IOperationContext context, WireData attributes)
    {
        if (!EventAttributes.TryText(attributes, Attributes.Answer, LongestAnswer, out var answer, out var error) ||
            !EventAttributes.TryNumber(attributes, Attributes.Ran, Skills.FirstFriendNumber, Skills.LastFriendNumber, out var ran, out error) ||
            !EventAttributes.TryText(attributes, Attributes.Id, PlayerIdLength.Longest, out var challengerId, out error))
        {
            context.ReplyError(error);
            return;
        }

        if (await challenges.AnswerAsync(context.PlayerId!, answer, ran, challengerId) is { } refused)
        {
            context.ReplyError(refused);
            return;
        }

        context.ReplyOk([]);
    }
}
