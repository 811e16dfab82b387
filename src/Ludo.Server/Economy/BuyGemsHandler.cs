using Ludo.Protocol;
using Ludo.Server.Connections;
using Ludo.Server.Storage;

namespace Ludo.Server.Economy;

/// <summary>"BuyGems": credits "num" gems only from a purchase of exactly that many that the store stand-in recorded
/// for this player and that was not credited yet, so a client never mints gems.</summary>
public sealed class BuyGemsHandler(IGameStore store) : IPlayerEventHandler
{
    public string EventKey => EventKeys.BuyGems;

    public async ValueTask HandleAsync(IOperationContext context, WireData attributes)
    {
        if (!EventAttributes.TryReadOnlyNumber(attributes, Attributes.Num, out var gems, out var error))
        {
            context.ReplyError(error);
            return;
        }

        if (gems < 1)
        {
            context.ReplyError(EventAttributes.OutOfRange(Attributes.Num, "a positive number of gems"));
            return;
        }

        var outcome = await store.CreditPurchaseAsync(context.PlayerId!, gems);
        EconomyReplies.Send(context, outcome, _ => $"no purchase of {gems} gems waits to be credited");
    }
}
