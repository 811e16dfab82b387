/*
 * Holds the failed replies shared by the challenge grain and the request handlers, and builds the
 * others from a message or from what the rules refused, all carrying an error code that makes
 * Failed true.
 */
using Ludo.Protocol;
using Ludo.Rules;

namespace Ludo.Server.Challenges;

/// <summary>The replies a challenge gives again and again, made once.</summary>
internal static class ChallengeReplies
{
    public static readonly ChallengeReply NotInChallenge = ChallengeReply.Error(ErrorCodes.NotInChallenge, "the sender does not play this challenge");

    public static readonly ChallengeReply NotReady = Refused("the match starts once every player has sent \"ImReady\"");

    public static readonly ChallengeReply NotOnTurn = Refused("another seat is on turn");

    public static readonly ChallengeReply AlreadyDone = ChallengeReply.Error(ErrorCodes.AlreadyDone, "already done for this challenge");

    public static ChallengeReply Refused(string message) => ChallengeReply.Error(ErrorCodes.Refused, message);

    /// <summary>
    /// RefusalText falls back to "refused" for a value it does not list, so each refusal gets a
    /// message.
    /// </summary>
    public static ChallengeReply Refused(MatchRefusal refusal) => Refused(RefusalText.Of(refusal));
}
