using System.Globalization;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Profile;

/// <summary>The goti shop: the wallet labels and the four shop buttons, rebuilt from the account on every account
/// details answer. Purchases and choices are events to the backend, which owns the wallet and the models; the buttons
/// change at once, and an error answer refreshes the account so that the shop comes back to what the server holds.</summary>
public sealed partial class GotiShop : Behaviour
{
    /// <summary>How many goti models the shop has, numbered from 0.</summary>
    public const int ModelCount = 4;

    /// <summary>Shows the coin balance (slot 1) as decimal text; purchases in coins are weighed against it.</summary>
    public Label? currency1;

    /// <summary>Shows the gem balance (slot 2) as decimal text; purchases in gems are weighed against it.</summary>
    public Label? currency2;

    /// <summary>The shop buttons, index = goti model number 0 to 3.</summary>
    public List<SceneObject> gotiButtons = [];

    /// <summary>Where purchases and choices are sent.</summary>
    public BackendClient? backend;

    /// <summary>Where the account details come from when the shop starts and after a refused event.</summary>
    public IAccountDetailsSource? account;

    private readonly string[] _prices = new string[ModelCount];

    // Counts the shop's own changes, so an answer asked for before the latest one does not undo it.
    private int _changes;

    /// <summary>The number of the model in use, as the shop last knew it.</summary>
    public int currentGoti { get; private set; }

    // The price texts are the scene's, so they are read before any answer can change the labels.
    protected override void OnStart()
    {
        if (gotiButtons.Count != ModelCount) Log.Error($"Shop: {gotiButtons.Count} shop buttons, not {ModelCount}; the shop shows nothing.");
        for (var n = 0; n < Math.Min(ModelCount, gotiButtons.Count); n++) _prices[n] = ShopButton.State(gotiButtons[n]) ?? "";
        RefreshAccount();
    }

    /// <summary>Asks for the account details and shows them when they come.</summary>
    public void RefreshAccount()
    {
        if (account == null)
        {
            Log.Warning("Shop: no account source, so the shop keeps what it shows.");
            return;
        }
        var changes = _changes;
        account.RequestAccountDetails(reply =>
        {
            if (!Owner.IsDestroyed) Show(reply, changes);
        });
    }

    // Shows an account details answer: the balances, and each button as owned, in use or with its price, so a button
    // that a refused event left showing "Select" or "Selected" comes back to what the server holds.
    private void Show(AccountDetailsReply reply, int changesWhenAsked)
    {
        if (reply.Error != null)
        {
            Log.Warning("Shop: the account details did not come: " + reply.Error);
            return;
        }
        if (currency1 != null) currency1.Text = Slot(reply, CurrencySlot.Coins) ?? "";
        if (currency2 != null) currency2.Text = Slot(reply, CurrencySlot.Gems) ?? "";
        if (changesWhenAsked != _changes)
        {
            Log.Info("Shop: these account details were asked for before the shop's last change; its buttons wait for the next.");
            return;
        }
        if (gotiButtons.Count != ModelCount) return;
        if (reply.GotiModel is not { } inUse || inUse is < 0 or >= ModelCount)
        {
            Log.Warning($"Shop: the account details hold no goti model from 0 to {ModelCount - 1} in use; the buttons stay as they are.");
            return;
        }
        for (var n = 0; n < ModelCount; n++)
        {
            if (n == 0 || Owns(reply, n)) ShopButton.ShowOwned(gotiButtons[n]);
            else ShopButton.ShowPrice(gotiButtons[n], _prices[n]);
        }
        currentGoti = inUse;
        ShopButton.ShowSelected(gotiButtons[inUse]);
    }

    private static bool Owns(AccountDetailsReply reply, int model) =>
        long.TryParse(Slot(reply, CurrencySlot.GotiInUse + model), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var owned) && owned > 0;

    private static string? Slot(AccountDetailsReply reply, CurrencySlot slot) =>
        reply.Currencies.TryGetValue(((int)slot).ToString(CultureInfo.InvariantCulture), out var text) ? text : null;
}
