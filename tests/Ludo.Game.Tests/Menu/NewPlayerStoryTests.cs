/*
 * Follows whole visits to the menu by one or two signed-in players against a test server. The long
 * test is one chain in which each step uses the wallet, model or friend left by the step before,
 * so the expected sums build on each other and the steps cannot be reordered. The short test
 * covers a challenge declined with the back key. Once both players are involved, both worlds are
 * pumped together, because a message from one shows only when the other's loop runs. Local effects
 * are asserted at once, server effects by pumping until they show.
 */
using System.Globalization;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Game.Online;
using Ludo.Game.Profile;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Ludo.Game.Tests.Board;
using Ludo.Game.Tests.Platform;
using Ludo.Server.Hosting;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Game.Tests.Menu;

/// <summary>A new player's first visit to the menu, by taps on the real menu against the real server: the profile
/// strip, the gem store and the VIP board, the shop, coins for gems, a friend added by name, and a challenge that both
/// friends' games follow into one match without stake, where the model bought is what the buyer's goties wear.</summary>
public sealed class NewPlayerStoryTests
{
    /// <summary>
    /// The wallet expected of a new account; the later totals are worked out from these two values.
    /// </summary>
    private const long StartingCoins = 10_000;
    private const long StartingGems = 50;

    [Fact]
    public async Task ANewPlayerBuysAModelAndGemsAddsAFriendAndPlaysThemWithoutStake()
    {
        await using var server = await TestServer.StartAsync();
        // The rate is read from the running server's options, so the expected coins follow its
        // configuration.
        var coinsPerGem = server.Services.GetRequiredService<ServerOptions>().CoinsPerGem;
        var (annToken, bobToken) = (await SignedInMenu.NewAccountAsync(server, "annstory"), await SignedInMenu.NewAccountAsync(server, "bobstory"));
        // Each world is bound to the thread it is made on, so both are made after the last await.
        using var ann = SignedInMenu.Open(server, annToken, realMatch: true);
        using var bob = SignedInMenu.Open(server, bobToken, realMatch: true);
        var both = new[] { ann.World, bob.World };

        // The strip: name, picture and the starting wallet, on the main panel alone.
        var picture = ann.World.Find("ProfilePicture")!.GetComponent<Image>()!;
        // The picture arrives after the scene is shown, so its pixels are awaited before the strip
        // is checked.
        LoopPump.Until(ann.World, () => picture.Pixels is not null, "the profile picture");
        Assert.Equal(("annstory", Text(StartingCoins), Text(StartingGems)), (ann.Text("UserName"), ann.Text("Coins"), ann.Text("Gems")));
        Assert.Equal([MenuSceneBuilder.MainPanel], ann.ShownPanels);

        // Gems through the store stand-in, credited once; the VIP board then ranks the buyer.
        ann.Tap("VipButton");
        Assert.Equal([GemsPanelBuilder.PanelName], ann.ShownPanels);
        ann.Tap("Pack500");
        // 50 gems at the start and 500 bought make 550 on the strip.
        LoopPump.Until(ann.World, () => ann.Text("Gems") == Text(StartingGems + 500), "the strip shows the gems bought");
        Assert.Equal(iapTexts.Bought(500), ann.Text("StoreMessage"));
        // The preference under this key must be back at 0 once the strip shows the gems, leaving
        // nothing there to be credited a second time.
        Assert.Equal(0, ann.World.Prefs.GetInt(iapManager.GemKey));
        var vip = ann.World.FindComponent<iapManager>()!;
        LoopPump.Until(ann.World, () => VipRows(vip).Contains(("annstory", "1")), "the VIP board ranks the buyer first");
        ann.Tap("BackButton");
        Assert.Equal([MenuSceneBuilder.MainPanel], ann.ShownPanels);

        // The shop: the Mage bought with gems and chosen; then coins for gems. The strip shows each debit.
        ann.Tap("ShopButton");
        Assert.Equal([ShopPanelBuilder.PanelName], ann.ShownPanels);
        var shop = ann.World.FindComponent<GotiShop>()!;
        // The first model showing as selected is the sign that the account has reached the shop;
        // tapping earlier would act on buttons not yet filled.
        LoopPump.Until(ann.World, () => ShopButton.State(shop.gotiButtons[0]) == ShopLabels.Selected, "the shop shows the account");
        // The first tap buys the model and leaves it unselected; the second selects it, which
        // turns the first model's button from Selected back to Select.
        ann.Tap("GotiButton_2");
        Assert.Equal(ShopLabels.Select, ShopButton.State(shop.gotiButtons[2]));
        ann.Tap("GotiButton_2");
        Assert.Equal((ShopLabels.Selected, ShopLabels.Select), (ShopButton.State(shop.gotiButtons[2]), ShopButton.State(shop.gotiButtons[0])));
        // The button is looked up inside its offer, so the 10-gem offer is the one tapped.
        UiTap(ann, ann.World.Find("CoinOffer_10")!.FindChild("BuyCoinsButton")!);
        LoopPump.Until(ann.World, () => ann.Text("Coins") == Text(StartingCoins + 10 * coinsPerGem), "the strip shows the coins bought");
        // 50 + 500 - 200 for the model - 10 for the coins leaves 340 gems.
        LoopPump.Until(ann.World, () => ann.Text("Gems") == Text(StartingGems + 500 - 200 - 10), "the strip shows the gems spent");
        ann.PressBack();
        Assert.Equal([MenuSceneBuilder.MainPanel], ann.ShownPanels);

        // A friend added by display name through the sign-in stand-in, then challenged.
        ann.Tap("FriendsButton");
        Assert.Equal([FriendsPanelBuilder.PanelName], ann.ShownPanels);
        var friends = ann.World.FindComponent<onlineFriends>()!;
        // The name is put into the field directly; only the button press is simulated.
        friends.friendNameField!.Text = "bobstory";
        ann.Tap("AddFriendButton");
        LoopPump.Until(ann.World, () => friends.FriendRows.Count == 1, "the friend's row");
        Assert.Equal(onlineFriendsTexts.Added("bobstory"), ann.Text("AddFriendMessage"));
        Assert.Equal("bobstory", friends.FriendRows[0].fName!.Text);
        ann.Tap("ChallengeButton");
        Assert.Equal([onlineFriends.ChallengeSentPanel], ann.ShownPanels);
        // Both worlds are pumped from here on: the challenge leaves through one and shows up in
        // the other.
        LoopPump.Until(both, () => bob.ShownPanels.SequenceEqual([onlineFriends.ChallengeAnswerPanel]), "the friend sees the challenge");
        Assert.Equal("annstory", bob.Text("ChallengerName"));
        bob.Tap("YesButton");

        // The waits follow the order of the start: scene loaded, all players ready, stake
        // confirmed. The manager is looked up again in the match scene, and the null check covers
        // frames in which it or its flow is not there yet.
        LoopPump.Until(both, () => both.All(w => w.ActiveSceneName == SceneNames.OnlineMatch), "both games load the match");
        LoopPump.Until(both, () => both.All(w => w.FindComponent<MatchMakingManger>()?.flowManager is { isAllReady: true }), "the match opens on both");
        // A stake of 0 must be confirmed in the logs of both games, which shows that the challenge
        // match takes no coins from either friend.
        LoopPump.Until(both, () => new[] { ann, bob }.All(side => side.Log.Texts.Any(t => t.Contains("bidcoins 0 done", StringComparison.Ordinal))),
            "both confirm a stake of 0");
        Assert.Equal(2, ann.World.FindComponent<MatchMakingManger>()!.SeatCount);
        // The buyer's colour is read from the match rather than assumed.
        var annColour = ann.World.FindComponent<MatchMakingManger>()!.flowManager!.myPlayerColor!;
        var annBoard = ann.World.FindComponent<GameManager>()!;
        // Waits until no goti wears just the plain "Model" any more; the check below then requires
        // the model at index 2, the one bought with GotiButton_2, on all of them.
        LoopPump.Until(both, () => annBoard.Players[annColour].goties.All(g => GotiDressing.Worn(g.character) is not ["Model"]), "the buyer's goties are dressed");
        Assert.All(annBoard.Players[annColour].goties, g => Assert.Equal([GotiDressing.ModelNames[2]], GotiDressing.Worn(g.character)));
    }

    [Fact]
    public async Task TheBackKeyOnAnIncomingChallengeDeclinesItSoNeitherFriendIsLeftWaiting()
    {
        await using var server = await TestServer.StartAsync();
        var (annToken, bobToken) = (await SignedInMenu.NewAccountAsync(server, "annback"), await SignedInMenu.NewAccountAsync(server, "bobback"));
        using var ann = SignedInMenu.Open(server, annToken);
        using var bob = SignedInMenu.Open(server, bobToken);
        var both = new[] { ann.World, bob.World };
        ann.Tap("FriendsButton");
        ann.World.FindComponent<onlineFriends>()!.friendNameField!.Text = "bobback";
        ann.Tap("AddFriendButton");
        LoopPump.Until(ann.World, () => ann.World.FindComponent<onlineFriends>()!.FriendRows.Count == 1, "the friend's row");
        ann.Tap("ChallengeButton");
        LoopPump.Until(both, () => bob.ShownPanels.SequenceEqual([onlineFriends.ChallengeAnswerPanel]), "the friend sees the challenge");

        // The back key must count as a "no": the friend returns to the main panel without
        // quitting, and the answer still goes out, so the challenger's waiting panel closes too.
        bob.PressBack();

        Assert.Equal([MenuSceneBuilder.MainPanel], bob.ShownPanels);
        Assert.False(bob.World.QuitRequested);
        LoopPump.Until(both, () => ann.ShownPanels.SequenceEqual([MenuSceneBuilder.MainPanel]), "the challenger hears the answer");
        Assert.Contains(bob.Log.Texts, t => t.Contains("challengeAnswer sent", StringComparison.Ordinal));
        Assert.Equal(SceneNames.Menu, ann.World.ActiveSceneName);
    }

    /// <summary>
    /// Plain digits without group separators, whatever the culture of the test machine.
    /// </summary>
    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Rows that are hidden or already marked for destruction can still be among the children, so
    /// they are left out; otherwise old rows could be read as part of the current ranking.
    /// </summary>
    private static (string, string)[] VipRows(iapManager vip) =>
        [.. vip.vIP_ProfilesParent!.Children.Where(r => r.ActiveSelf && !r.IsDestroying).Select(r => r.GetComponent<SetVIPModel>()!).Select(m => (m.name!.Text, m.rink!.Text))];

    /// <summary>
    /// Taps a given object where the menu's own Tap takes a name. The Shell prefix is needed
    /// because inside this class the bare name UiTap means this method.
    /// </summary>
    private static void UiTap(SignedInMenu menu, Ludo.Engine.Scene.SceneObject element) => Shell.UiTap.Tap(menu.World, element);
}
