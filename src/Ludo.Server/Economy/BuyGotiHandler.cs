/*
 * Turns a purchase event into one store call and one reply: the number is parsed and range-checked
 * first, then the store's outcome decides the answer.
 */
using Ludo.Protocol;
using Ludo.Server.Connections;
using Ludo.Server.Storage;

namespace Ludo.Server.Economy;

/// <summary>"BuyGoti": buys goti model "num" (1 to 3) at its price in <see cref="GotiPrices"/>, once.</summary>
public sealed class BuyGotiHandler(IGameStore store) : IPlayerEventHandler
{
    public string EventKey => EventKeys.BuyGoti;

    public async ValueTask HandleAsync(IOperationContext context, WireData attributes)
    {
        if (!EventAttributes.TryReadOnlyNumber(attributes, Attributes.Num, out var number, out var error))
        {
            context.ReplyError(error);
            return;
        }

        // Guards the steps below: 4 is refused here, so the cast to int loses nothing and the
        // price lookup sees only 1, 2 or 3.
        if (number is < 1 or > 3)
        {
            context.ReplyError(EventAttributes.OutOfRange(Attributes.Num, "a goti model from 1 to 3"));
            return;
        }

        var model = (int)number;
        // The price only words the refusal below; the store call is given just the model.
        var (currency, price) = GotiPrices.Of(model)!.Value;
        var outcome = await store.BuyGotiAsync(context.PlayerId!, model);
        EconomyReplies.Send(context, outcome, refused => refused switch
        {
            StoreOutcome.ShortBalance => $"goti model {model} costs {price} {currency.ToString().ToLowerInvariant()}",
            StoreOutcome.AlreadyDone => $"goti model {model} is owned already",
            _ => "no such player",
        });
    }
}
