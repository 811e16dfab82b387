using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Profile;

public sealed partial class GotiShop
{
    /// <summary>Bound to a coin offer that costs <paramref name="num"/> gems: sent when the gem label shows at least that
    /// many. The account is refreshed once the server has answered (the coins credited per gem are the server's), or at
    /// once when nothing was sent.</summary>
    public void BuyCoins(int num)
    {
        if (num < 1 || ShopBalance.Read(currency2) is not { } gems || gems < num || backend == null)
        {
            RefreshAccount();
            return;
        }
        backend.PlayerEvent(EventKeys.BuyCoins, new EventAttributes().Number(Attributes.Num, num), reply =>
        {
            if (Owner.IsDestroyed) return;
            if (reply.HasErrors) Log.Warning($"Shop: BuyCoins num {num} was refused ({reply.ErrorsJson}); showing the account the server holds.");
            else Log.Info($"Shop: BuyCoins num {num} sent.");
            RefreshAccount();
        });
    }
}
