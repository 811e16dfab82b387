using Ludo.Protocol;
using Ludo.Server.Connections;
using Ludo.Server.Storage;

namespace Ludo.Server.Economy;

/// <summary>"vip_score": adds "vip_att" points to the VIP board, never more than the gems credited and not scored yet;
/// the reply's "vip_att" says how many were added.</summary>
public sealed class VipScoreHandler(IGameStore store, TimeProvider time) : IPlayerEventHandler
{
    public string EventKey => EventKeys.VipScore;

    public async ValueTask HandleAsync(IOperationContext context, WireData attributes)
    {
        if (!EventAttributes.TryReadOnlyNumber(attributes, Attributes.VipAtt, out var points, out var error))
        {
            context.ReplyError(error);
            return;
        }

        if (points < 1)
        {
            context.ReplyError(EventAttributes.OutOfRange(Attributes.VipAtt, "a positive number of points"));
            return;
        }

        var added = await store.AddVipScoreAsync(context.PlayerId!, points, time.GetUtcNow());
        if (added == 0)
        {
            context.ReplyError(new ProtocolError(ErrorCodes.NotFound, "no credited gems wait to be scored; nothing changed"));
            return;
        }

        context.ReplyOk([WireField.Of(Attributes.VipAtt, added)]);
    }
}
