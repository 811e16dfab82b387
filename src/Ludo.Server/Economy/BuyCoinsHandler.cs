using Ludo.Protocol;
using Ludo.Server.Connections;
using Ludo.Server.Hosting;
using Ludo.Server.Storage;

namespace Ludo.Server.Economy;

/// <summary>"BuyCoins": spends "num" gems for "num" × <see cref="ServerOptions.CoinsPerGem"/> coins.</summary>
public sealed class BuyCoinsHandler(IGameStore store, ServerOptions options) : IPlayerEventHandler
{
    // More gems than this in one event is not a purchase a player makes; it also keeps gems × rate far from overflow.
    private const long MostGems = 1_000_000;

    public string EventKey => EventKeys.BuyCoins;

    public async ValueTask HandleAsync(IOperationContext context, WireData attributes)
    {
        if (!EventAttributes.TryReadOnlyNumber(attributes, Attributes.Num, out var gems, out var error))
        {
            context.ReplyError(error);
            return;
        }

        if (gems is < 1 or > MostGems)
        {
            context.ReplyError(EventAttributes.OutOfRange(Attributes.Num, $"a number of gems from 1 to {MostGems}"));
            return;
        }

        var outcome = await store.BuyCoinsAsync(context.PlayerId!, gems, options.CoinsPerGem);
        EconomyReplies.Send(context, outcome, refused => refused == StoreOutcome.ShortBalance ? $"fewer than {gems} gems" : "no such player");
    }
}
