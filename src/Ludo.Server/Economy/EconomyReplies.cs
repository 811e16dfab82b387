using Ludo.Protocol;
using Ludo.Server.Connections;
using Ludo.Server.Storage;

namespace Ludo.Server.Economy;

/// <summary>The reply of a store outcome: good with no data when done, otherwise the error code of the outcome with
/// the handler's reason (and the note that nothing changed).</summary>
public static class EconomyReplies
{
    /// <summary>Replies to <paramref name="context"/> for <paramref name="outcome"/>; <paramref name="why"/> gives the
    /// reason of each refusing outcome.</summary>
    public static void Send(IOperationContext context, StoreOutcome outcome, Func<StoreOutcome, string> why)
    {
        if (outcome == StoreOutcome.Done)
        {
            context.ReplyOk([]);
            return;
        }

        var code = outcome switch
        {
            StoreOutcome.ShortBalance => ErrorCodes.ShortBalance,
            StoreOutcome.AlreadyDone => ErrorCodes.AlreadyDone,
            _ => ErrorCodes.NotFound,
        };
        context.ReplyError(new ProtocolError(code, $"{why(outcome)}; nothing changed"));
    }
}
