using System.Globalization;
using Ludo.Game.Platform;
using Ludo.Game.Profile;
using Ludo.Game.Tests.Friends;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Gems;

/// <summary>A gem pack bought on the panel goes through the store stand-in, waits as the pending credit "gem", and is
/// credited once with its VIP score.</summary>
public sealed class StorePurchaseTests
{
    private const int StartingGems = 50;

    [Fact]
    public async Task ABoughtPackIsCreditedOnceWithItsVipScore()
    {
        await using var server = await TestServer.StartAsync();
        using var ann = await SocialPlayer.CreateAsync(server, "ann");
        var rig = new GemsRig(ann);
        ann.Until(() => rig.Parts.Balance!.Gems == StartingGems, "the balance shows the starting gems");

        Assert.Equal(iapTexts.Bought(100), rig.Buy(100));
        ann.Until(() => rig.Parts.Balance!.Gems == StartingGems + 100, "the balance shows the credit");
        ann.World.Advance(2 * iapManager.CreditCheckSeconds + 1);

        Assert.Equal((StartingGems + 100).ToString(CultureInfo.InvariantCulture), rig.Parts.Balance!.gems!.Text);
        Assert.Equal(0, ann.World.Prefs.GetInt(iapManager.GemKey));
        Assert.Equal(1, rig.CreditsSent);
        Assert.Equal(StartingGems + 100, ann.Wallet().Gems);
        // The board is read again once the score is in, so the buyer's row shows without leaving the panel.
        ann.Until(() => rig.RowTexts.SequenceEqual([(ann.Name, "1")]), "the buyer's VIP row");
        var entry = Assert.Single(rig.Gems.vIPs!.data);
        Assert.Equal((ann.Name, 100, 1), (entry.userName, entry.vip_att, entry.rank));
        Assert.DoesNotContain(ann.Log.Texts, t => t.Contains("refused", StringComparison.Ordinal));
    }

    public enum Refusal { SignedOut, PurchasesOff, Unreachable }

    [Theory]
    [InlineData(Refusal.SignedOut)]
    [InlineData(Refusal.PurchasesOff)]
    [InlineData(Refusal.Unreachable)]
    public async Task APurchaseTheStoreDoesNotTakeSaysWhyAndCreditsNothing(Refusal refusal)
    {
        await using var server = await TestServer.StartAsync(refusal == Refusal.PurchasesOff ? ["--Ludo:AllowTestPurchases=false"] : []);
        using var ann = await SocialPlayer.CreateAsync(server, "ann");
        var rig = new GemsRig(ann);
        if (refusal == Refusal.SignedOut) ann.Social.LogOut();
        // Nothing listens on the discard port of this machine, so the call is refused at once.
        if (refusal == Refusal.Unreachable) OnlineEndpoint.Of(ann.World).UseServer(new Uri("http://127.0.0.1:9/"));

        var said = rig.Buy(25);
        ann.World.Advance(iapManager.CreditCheckSeconds + 1);

        Assert.Equal(refusal switch
        {
            Refusal.SignedOut => iapTexts.SignInFirst,
            Refusal.PurchasesOff => iapTexts.PurchasesOff,
            _ => iapTexts.NotReachable,
        }, said);
        Assert.Equal(0, ann.World.Prefs.GetInt(iapManager.GemKey));
        Assert.Equal(0, rig.CreditsSent);
        Assert.Equal(StartingGems, ann.Wallet().Gems);
    }
}
