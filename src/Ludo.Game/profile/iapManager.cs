using System.Collections;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Profile;

/// <summary>The gem and VIP panel's behaviour: the first ten entries of the VIP leaderboard "vip_lb" with name, rank
/// and picture, and the gem credit. A credit waits under the preference "gem" (a store purchase puts it there); a
/// routine looks for it every 10 seconds while the menu is open and sends it once as "BuyGems" with its VIP score.</summary>
public sealed partial class iapManager : Behaviour
{
    /// <summary>The preference that holds a pending gem credit; positive means that many gems wait.</summary>
    public const string GemKey = "gem";

    /// <summary>Seconds between two looks for a pending credit.</summary>
    public const double CreditCheckSeconds = 10;

    /// <summary>How many leaderboard entries the panel shows.</summary>
    public const int Entries = 10;

    /// <summary>The last VIP leaderboard received.</summary>
    public RootObject? vIPs;

    /// <summary>The template of one VIP row, carrying <see cref="SetVIPModel"/>; hidden itself.</summary>
    public SceneObject? vIP_Profiles;

    /// <summary>The list under which VIP rows are placed.</summary>
    public SceneObject? vIP_ProfilesParent;

    /// <summary>The connection the requests and events go through.</summary>
    public BackendClient? backend;

    /// <summary>The refresh of the wallet shown in the menu, called right after a credit is sent (the menu's
    /// UserManager.UpdateInformation, and the gem panel's own balance).</summary>
    public Action? updateWallet;

    /// <summary>How many gem credits this visit of the menu has sent.</summary>
    public int CreditsSent { get; private set; }

    /// <summary>The behaviour created last.</summary>
    public static iapManager? instance { get; set; }

    protected override void OnCreate()
    {
        instance = this;
        UpdateInformation();
    }

    protected override void OnStart() => StartRoutine(CreditWhenPending());

    /// <summary>Credits <paramref name="num"/> gems: "BuyGems", then "vip_score" with the same number, then the
    /// wallet refresh, back to back without waiting for a reply; the VIP board is read again once the score is in.
    /// Nothing checks <paramref name="num"/>; the server credits only a purchase its store recorded.</summary>
    public void BuyGems(int num)
    {
        Log.Info($"iapManager: crediting {num} gems.");
        CreditsSent++;
        backend?.PlayerEvent(EventKeys.BuyGems, new EventAttributes().Number(Attributes.Num, num), reply => Logged(reply, EventKeys.BuyGems));
        backend?.PlayerEvent(EventKeys.VipScore, new EventAttributes().Number(Attributes.VipAtt, num), reply =>
        {
            Logged(reply, EventKeys.VipScore);
            // The board has the new points once the server has answered, so the panel shows them now, not next visit.
            if (!reply.HasErrors) UpdateInformation();
        });
        updateWallet?.Invoke();
    }

    /// <summary>One look for a pending credit: a "gem" of at least 1 is sent with <see cref="BuyGems"/> and cleared in
    /// the same step, so it goes once; 0 or a negative value sends nothing and stays stored.</summary>
    public void CreditPending()
    {
        var pending = World.Prefs.GetInt(GemKey);
        if (pending < 1) return;
        World.Prefs.SetInt(GemKey, 0);
        BuyGems(pending);
    }

    private IEnumerator CreditWhenPending()
    {
        while (true)
        {
            CreditPending();
            yield return Wait.ForSeconds(CreditCheckSeconds);
        }
    }

    private void Logged(BackendReply reply, string eventKey)
    {
        if (reply.HasErrors) Log.Warning($"iapManager: {eventKey} refused: {reply.ErrorsJson}");
        else Log.Info($"iapManager: {eventKey} sent.");
    }
}
