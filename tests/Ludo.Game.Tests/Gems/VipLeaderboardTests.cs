/*
 * Checks the VIP board from purchase to row against a started test server. Buyers sign in one
 * after another, and each buys a pack through a GemsRig and waits for the credit before its world
 * is disposed. A new world then signs in and its panel reads the board. All accounts are made
 * before the first world, as SocialPlayer requires.
 */
using Ludo.Game.Tests.Friends;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Gems;

/// <summary>The VIP rows from "vip_lb": one per entry in rank order with name, rank and picture; a second reply
/// replaces them.</summary>
public sealed class VipLeaderboardTests
{
    [Fact]
    public async Task ASecondReplyReplacesTheRowsAndNeverAddsToThem()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await SocialPlayer.AccountsAsync(server, "ann", "bob", "cid");
        // The scores are ann 25, bob 500 and cid 100, so the expected ranks bob, cid, ann differ
        // from the buying order.
        int[] packs = [25, 500, 100];
        for (var i = 0; i < accounts.Length; i++)
        {
            using var buyer = SocialPlayer.SignIn(server, accounts[i]);
            var shop = new GemsRig(buyer);
            shop.Buy(packs[i]);
            // The credit must have arrived before this pass disposes the buyer; for bob that is 50
            // + 500 = 550 gems.
            buyer.Until(() => shop.Parts.Balance!.Gems == 50 + packs[i], "the pack is credited");
        }

        using var ann = SocialPlayer.SignIn(server, accounts[0]);
        var rig = new GemsRig(ann);
        ann.Until(() => rig.Rows.Length == 3 && SocialPlayer.AllShown(rig.Rows.Select(r => r.image)), "three rows with pictures");
        (string, string)[] expected = [(accounts[1].Name, "1"), (accounts[2].Name, "2"), (accounts[0].Name, "3")];
        Assert.Equal(expected, rig.RowTexts);

        rig.ReloadLeaderboard();
        rig.ReloadLeaderboard();
        ann.Until(() => SocialPlayer.AllShown(rig.Rows.Select(r => r.image)), "the new rows' pictures");

        Assert.Equal(expected, rig.RowTexts);
        // Rows leaves out hidden children, so the parent's children are counted directly: a
        // leftover row that was only hidden would fail here.
        Assert.Equal(3, rig.Gems.vIP_ProfilesParent!.Children.Count(c => !c.IsDestroying));
    }

    [Fact]
    public async Task OnlyTheFirstTenOfElevenPlayersAreShown()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await SocialPlayer.AccountsAsync(server, [.. Enumerable.Range(0, 11).Select(i => $"p{i}x")]);
        foreach (var account in accounts)
        {
            using var buyer = SocialPlayer.SignIn(server, account);
            var shop = new GemsRig(buyer);
            shop.Buy(25);
            buyer.Until(() => shop.Parts.Balance!.Gems == 75, "the pack is credited");
        }

        using var first = SocialPlayer.SignIn(server, accounts[0]);
        var rig = new GemsRig(first);
        rig.ReloadLeaderboard();

        Assert.Equal(10, rig.Gems.vIPs!.data.Count);
        // The eleven scores are equal, so only the ranks 1 to 10 are compared and not which
        // players hold them.
        Assert.Equal(Enumerable.Range(1, 10).Select(r => r.ToString(System.Globalization.CultureInfo.InvariantCulture)), rig.RowTexts.Select(r => r.Rank));
    }

    [Fact]
    public async Task ABoardWithoutScoresShowsNoRow()
    {
        await using var server = await TestServer.StartAsync();
        using var ann = await SocialPlayer.CreateAsync(server, "ann");
        var rig = new GemsRig(ann);

        rig.ReloadLeaderboard();

        // The reload waits for a non-null reply, so an empty list here means an answered board
        // without entries.
        Assert.Empty(rig.Gems.vIPs!.data);
        Assert.Empty(rig.Rows);
    }
}
