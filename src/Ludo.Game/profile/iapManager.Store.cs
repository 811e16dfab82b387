using Ludo.Engine.Ui;
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Profile;

public sealed partial class iapManager
{
    /// <summary>The panel's line that says how the last store purchase went.</summary>
    public Label? storeMessage;

    /// <summary>The social log-in whose access token the store purchase carries.</summary>
    public ISocialLogin? social;

    /// <summary>The HTTP calls to the store stand-in.</summary>
    public StandInBearerCalls? store;

    /// <summary>True while a purchase waits for the store's answer; another tap is ignored meanwhile.</summary>
    public bool IsBuying { get; private set; }

    /// <summary>Buys the gem pack of <paramref name="gems"/> from the server's store stand-in, as a real store's
    /// purchase: once the store has recorded it, the credit waits under "gem" and is sent at once from there.</summary>
    public void BuyFromStore(int gems)
    {
        if (IsBuying) return;
        if (social is not { IsLoggedIn: true } login || store is null)
        {
            Say(iapTexts.SignInFirst);
            return;
        }

        if (OnlineEndpoint.Of(World).BaseUrl is not { } baseUrl)
        {
            Say(iapTexts.NotReachable);
            return;
        }

        IsBuying = true;
        Say(iapTexts.Buying(gems));
        store.Post(baseUrl, HttpPaths.StorePurchase, login.AccessToken, HttpFields.Gems, gems, answer => OnPurchase(gems, answer));
    }

    private void OnPurchase(int gems, StandInBearerAnswer answer)
    {
        IsBuying = false;
        if (Owner.IsDestroying || Owner.IsDestroyed) return;
        if (!answer.Succeeded)
        {
            Log.Warning($"iapManager: the store did not sell {gems} gems: HTTP {answer.Status} ({answer.Reason}).");
            Say(iapTexts.Refusal(answer.Reached, answer.Status));
            return;
        }

        var bought = (int)answer.Numbers.GetValueOrDefault(HttpFields.Gems, gems);
        Log.Info($"iapManager: the store recorded purchase {answer.Numbers.GetValueOrDefault(HttpFields.PurchaseId)} of {bought} gems.");
        World.Prefs.SetInt(GemKey, Math.Max(0, World.Prefs.GetInt(GemKey)) + bought);
        Say(iapTexts.Bought(bought));
        CreditPending();
    }

    private void Say(string text)
    {
        if (storeMessage is not null) storeMessage.Text = text;
    }
}
