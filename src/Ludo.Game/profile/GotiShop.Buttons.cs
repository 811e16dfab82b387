using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Profile;

public sealed partial class GotiShop
{
    /// <summary>Bound to the shop button of model <paramref name="index"/>: a model that reads "Select" is chosen, one
    /// that shows its price is bought when the wallet label shows enough; the model in use does nothing.</summary>
    public void gotiButton(int index)
    {
        if (index < 0 || index >= gotiButtons.Count || !ShopButton.IsInteractable(gotiButtons[index])) return;
        if (ShopButton.State(gotiButtons[index]) == ShopLabels.Select) Choose(index);
        else Buy(index);
    }

    private void Choose(int index)
    {
        Send(EventKeys.ChangeCurrentGoti, Attributes.GotiNum2, index - currentGoti);
        if (currentGoti is >= 0 and < ModelCount) ShopButton.ShowOwned(gotiButtons[currentGoti]);
        ShopButton.ShowSelected(gotiButtons[index]);
        currentGoti = index;
    }

    private void Buy(int index)
    {
        if (GotiPrices.Of(index) is not var (currency, price)) return;
        var balance = ShopBalance.Read(currency == CurrencySlot.Coins ? currency1 : currency2);
        if (balance is not { } held || held < price) return;
        Send(EventKeys.BuyGoti, Attributes.Num, index);
        ShopButton.ShowBought(gotiButtons[index]);
    }

    // The shop's change shows at once; a refusal brings the server's account back, and until then the change stays.
    private void Send(string eventKey, string attribute, int value)
    {
        _changes++;
        if (backend == null)
        {
            Log.Warning($"Shop: no backend, so {eventKey} is not sent.");
            return;
        }
        backend.PlayerEvent(eventKey, new EventAttributes().Number(attribute, value), reply =>
        {
            if (Owner.IsDestroyed) return;
            if (!reply.HasErrors)
            {
                Log.Info($"Shop: {eventKey} {attribute} {value} sent.");
                return;
            }
            Log.Warning($"Shop: {eventKey} {attribute} {value} was refused ({reply.ErrorsJson}); showing the account the server holds.");
            RefreshAccount();
        });
    }
}
