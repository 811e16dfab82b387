using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;

namespace Ludo.Game.Profile;

/// <summary>The gem panel's balance line: the gems of the account (slot 2) as the server holds them, asked for when
/// the panel is made and again after every credit.</summary>
public sealed class iapGemBalance : Behaviour
{
    /// <summary>The slot that holds the gems.</summary>
    public const string GemSlot = "2";

    /// <summary>The connection the account details come through.</summary>
    public BackendClient? backend;

    /// <summary>Shows the balance as decimal text.</summary>
    public Label? gems;

    /// <summary>The gems the last account details reply held; null before one came.</summary>
    public long? Gems { get; private set; }

    protected override void OnCreate() => UpdateInformation();

    /// <summary>Asks for the account details and shows the gems of the reply.</summary>
    public void UpdateInformation() => backend?.AccountDetails(OnAccount);

    private void OnAccount(BackendReply reply)
    {
        if (reply.HasErrors) return;
        if (!JsonRecords.TryRead<iapAccountReply>(reply.JsonText, out var account, out var error) || !account!.data.currencies.TryGetValue(GemSlot, out var count))
        {
            Log.Warning($"iapGemBalance: the account details hold no gems ({error}).");
            return;
        }

        Gems = count;
        if (gems is not null) gems.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
