using Ludo.Protocol;
using Ludo.Server.Connections;

namespace Ludo.Server.Challenges.Handlers;

/// <summary>Answers a request with what the challenge grain replied.</summary>
public static class ChallengeReplyAnswer
{
    /// <summary>An error reply for a refusal, "MyColor" data for a colour, otherwise a good reply without data.</summary>
    public static void Answer(this IOperationContext context, ChallengeReply reply)
    {
        if (reply.Failed)
        {
            context.ReplyError(new ProtocolError(reply.ErrorCode!, reply.Message ?? ""));
        }
        else if (reply.MyColor is { } colour)
        {
            context.ReplyOk([WireField.Of(DataKeys.MyColor, colour)]);
        }
        else
        {
            context.ReplyOk([]);
        }
    }

    /// <summary>The error of a request field that is absent.</summary>
    public static ProtocolError MissingField(string field) => new(ErrorCodes.Missing, $"the request needs \"{field}\"");
}
