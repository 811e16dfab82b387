using System.Globalization;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Profile;

/// <summary>The menu's profile: asks the backend for the signed-in account and shows its display name, picture, coins
/// and gems. Every figure comes from the account details reply; a menu opened without a sign-in shows no account.</summary>
public sealed partial class UserManager : Behaviour
{
    /// <summary>The behaviour that started last.</summary>
    public static UserManager? instance;

    /// <summary>The account's display name.</summary>
    public string userName = "";

    /// <summary>Shows the display name.</summary>
    public Label? userNameLabel;

    /// <summary>The name's size when it fits; a longer name is drawn smaller (<see cref="ProfileStripFit"/>).</summary>
    public float nameFontSize = 28;

    /// <summary>How many characters of a name fit on <see cref="userNameLabel"/> at <see cref="nameFontSize"/>.</summary>
    public int nameFits = 16;

    /// <summary>Shows the player's picture; the picture the scene gives it is the placeholder until the player's own arrives.</summary>
    public Image? profilePicture;

    /// <summary>Shows the coin balance as decimal text; the match request reads its coin floor from this label.</summary>
    public Label? currency1;

    /// <summary>Shows the gem balance as decimal text.</summary>
    public Label? currency2;

    private const float SmallestName = 18;

    private string userId = "";
    private string socialId = "";

    /// <summary>The account's backend player id; empty until the account details arrive.</summary>
    public string UserId => userId;

    /// <summary>The account's social-network id (its external id "FB"); empty until the account details arrive.</summary>
    public string SocialId => socialId;

    /// <summary>True once an account details reply has been shown.</summary>
    public bool HasAccount { get; private set; }

    /// <summary>Why the last account details request failed; "" when it did not.</summary>
    public string AccountError { get; private set; } = "";

    private bool IsGone => Owner.IsDestroying || Owner.IsDestroyed;

    protected override void OnStart()
    {
        instance = this;
        UpdateInformation();
    }

    /// <summary>Asks the backend for the account details; the reply fills the labels and starts the picture. Without
    /// a connection (played offline, or the server is gone) nothing is asked and the labels stay as built.</summary>
    public void UpdateInformation()
    {
        var backend = OnlineServices.Of(World).Backend;
        if (!backend.IsConnected)
        {
            Log.Info("UserManager: not signed in; no account to show.");
            return;
        }

        backend.AccountDetails(OnAccountDetails);
    }

    /// <summary>Keeps the account's name and ids, shows the name, and starts the profile picture.</summary>
    public void UpdateGUI(string name, string uid, string fbId)
    {
        userName = name;
        userId = uid;
        socialId = fbId;
        if (userNameLabel is not null)
        {
            userNameLabel.Text = name;
            userNameLabel.FontSize = ProfileStripFit.FontSize(name, nameFontSize, nameFits, SmallestName);
        }
        StartRoutine(getFBPicture());
    }

    private void OnAccountDetails(BackendReply reply)
    {
        if (IsGone) return;
        if (reply.HasErrors)
        {
            Log.Warning($"UserManager: account details failed: {reply.ErrorsJson}");
            AccountError = reply.ErrorsJson;
            return;
        }

        if (!AccountDetailsText.TryRead(reply.JsonText, out var account, out var error))
        {
            Log.Warning($"UserManager: account details not shown: {error}");
            AccountError = error;
            return;
        }

        Log.Info("UserManager: account details received.");
        Show(currency1, account.Slot(CurrencySlot.Coins));
        Show(currency2, account.Slot(CurrencySlot.Gems));
        UpdateGUI(account.DisplayName, account.UserId, account.SocialId);
        HasAccount = true;
        AccountError = "";
    }

    private static void Show(Label? label, long? slot)
    {
        if (label is not null) label.Text = slot?.ToString(CultureInfo.InvariantCulture) ?? "";
    }
}
