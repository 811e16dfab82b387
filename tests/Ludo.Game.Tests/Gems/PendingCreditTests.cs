using Ludo.Game.Profile;
using Ludo.Game.Tests.Friends;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Gems;

/// <summary>The pending gem credit under "gem" when the menu opens with the gem panel hidden: sent at once and once,
/// then cleared; nothing for 0 or less, which stays stored.</summary>
public sealed class PendingCreditTests
{
    private const int StartingGems = 50;

    [Theory]
    [InlineData(25, 1, StartingGems + 25, 0)]
    [InlineData(0, 0, StartingGems, 0)]
    [InlineData(-5, 0, StartingGems, -5)]
    public async Task APendingCreditIsSentOnceAtOpeningAndCleared(int pending, int creditsSent, int gemsAfter, int keptAfter)
    {
        await using var server = await TestServer.StartAsync();
        var account = (await SocialPlayer.AccountsAsync(server, "ann"))[0];
        await StandInPosts.RecordPurchaseAsync(server, account.Token, 25);
        using var ann = SocialPlayer.SignIn(server, account);
        ann.World.Prefs.SetInt(iapManager.GemKey, pending);

        var rig = new GemsRig(ann, shown: false);
        Assert.Equal(creditsSent, rig.CreditsSent);
        Assert.Equal(keptAfter, ann.World.Prefs.GetInt(iapManager.GemKey));
        ann.Until(() => rig.Parts.Balance!.Gems == gemsAfter, "the balance after the credit");
        // Three more looks at the preference, ten seconds apart: none sends again.
        ann.World.Advance(3 * iapManager.CreditCheckSeconds + 1);

        Assert.Equal(creditsSent, rig.CreditsSent);
        Assert.Equal(keptAfter, ann.World.Prefs.GetInt(iapManager.GemKey));
        Assert.Equal(gemsAfter, ann.Wallet().Gems);
        rig.ReloadLeaderboard();
        Assert.Equal(pending > 0 ? [(ann.Name, pending)] : [], rig.Gems.vIPs!.data.Select(e => (e.userName, e.vip_att)));
        Assert.DoesNotContain(ann.Log.Texts, t => t.Contains("refused", StringComparison.Ordinal));
    }
}
