/*
 * Runs two signed-in clients against one server and takes a challenge from the tap on a friend's
 * row to its outcome. FriendsAsync makes the friendship and both rigs, and Challenge brings the
 * pair to the point where Bob's answer panel is open. The tests then accept, decline, challenge a
 * friend who has left, or let the challenge arrive after a scene change. Messages are handled only
 * while a world is pumped, so waits that involve both players pump both worlds.
 */
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Ludo.Game.Tests.Platform;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Friends;

/// <summary>The challenge handshake between two friends' headless clients on the real server, by taps on the real
/// panels: the challenge, the answer panel with the challenger's name, and a "Yes" that brings both into one match of
/// two seats without stake, or a "No" that brings both back to "CenterAction".</summary>
public sealed class ChallengeHandshakeTests
{
    // Null leaves the answer's number to chance; true and false fix it at the highest and the lowest number.
    [Theory]
    [InlineData(null)]
    [InlineData(true)]
    [InlineData(false)]
    public async Task YesBringsBothFriendsIntoOneMatchWithoutStake(bool? highest)
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = await FriendsAsync(server);
        // The rigs aren't disposable, so the players are disposed through these variables. They go
        // in reverse order of declaration, before the server stops.
        using var _ = ann.Player;
        using var __ = bob.Player;
        // Bob's world gets the fixed source because the answering side draws the match number. It
        // must be set before he taps "Yes".
        if (highest is { } end) bob.Player.World.Random = new RangeEnd(end);
        // Both coin counts are taken before the challenge, to be compared once the stake is
        // confirmed.
        var coins = (ann.Player.Wallet().Coins, bob.Player.Wallet().Coins);

        Challenge(ann, bob);
        bob.Player.Tap(bob.Panels.Answer, "YesButton");
        LoopPump.Until([ann.Player.World, bob.Player.World],
            () => ann.Player.World.ActiveSceneName == SceneNames.OnlineMatch && bob.Player.World.ActiveSceneName == SceneNames.OnlineMatch,
            "both load the online match scene");

        var number = bob.Friends.LastMatchNumberDrawn;
        Assert.InRange(number, onlineFriends.LowestMatchNumber, onlineFriends.HighestMatchNumber);
        if (highest is { } fixedEnd) Assert.Equal(fixedEnd ? onlineFriends.HighestMatchNumber : onlineFriends.LowestMatchNumber, number);
        // Both clients must have stored the same challenge id, and it must not be empty.
        var challenge = ann.Player.World.Prefs.GetString(BackendPrefsKeys.ChallengeId);
        Assert.NotEqual("", challenge);
        Assert.Equal(challenge, bob.Player.World.Prefs.GetString(BackendPrefsKeys.ChallengeId));
        foreach (var side in new[] { ann, bob })
        {
            Assert.Equal(0, side.Player.World.Prefs.GetInt(StakePrefsKeys.Skill));
            Assert.Equal(2, side.MatchMaking.SeatCount);
        }

        // The match scene confirms its stake: 0 on both sides, and the server took no coin from either.
        LoopPump.Until([ann.Player.World, bob.Player.World],
            () => new[] { ann, bob }.All(side => side.Player.Log.Texts.Any(t => t.Contains("bidcoins 0 done", StringComparison.Ordinal))),
            "both confirm a stake of 0");
        Assert.Equal(coins, (ann.Player.Wallet().Coins, bob.Player.Wallet().Coins));
        // The pattern also covers a flow manager that doesn't exist yet: null simply counts as not
        // ready.
        LoopPump.Until([ann.Player.World, bob.Player.World], () => new[] { ann, bob }.All(side => side.MatchMaking.flowManager is { isAllReady: true }),
            "the match opens on both devices");
        // Which player gets which colour isn't fixed, so the colours are sorted before the
        // comparison.
        Assert.Equal(["Blue", "Green"], new[] { ann, bob }.Select(side => side.MatchMaking.flowManager!.myPlayerColor!).Order());
    }

    // Null taps the panel's "No"; any other text than "Yes" declines as well.
    [Theory]
    [InlineData(null)]
    [InlineData("yes")]
    public async Task NoBringsBothBackToTheMainPanelAndNobodyMatchmakes(string? answer)
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = await FriendsAsync(server);
        using var _ = ann.Player;
        using var __ = bob.Player;

        Challenge(ann, bob);
        if (answer is null) bob.Player.Tap(bob.Panels.Answer, "NoButton");
        else bob.Friends.sendChallengeResponce(answer);
        // Bob's own panels switch without waiting for Ann, who returns only once the answer has
        // reached her. The text "yes" declines because the comparison is case-sensitive.
        Assert.Equal([onlineFriends.CenterActionPanel], bob.ShownPanels);
        LoopPump.Until([ann.Player.World, bob.Player.World], () => ann.ShownPanels.SequenceEqual([onlineFriends.CenterActionPanel]),
            "the challenger hears the answer");
        // A further second of pumping gives a wrongly started match time to show itself before the
        // checks below.
        LoopPump.For([ann.Player.World, bob.Player.World], TimeSpan.FromSeconds(1));

        foreach (var side in new[] { ann, bob })
        {
            Assert.False(side.Player.World.Prefs.HasKey(BackendPrefsKeys.ChallengeId));
            Assert.NotEqual(SceneNames.OnlineMatch, side.Player.World.ActiveSceneName);
            // The stake is still the first one; accepting a challenge would have set it to 0.
            Assert.Equal(MatchMakingManger.FirstStake, side.Player.World.Prefs.GetInt(StakePrefsKeys.Skill));
            Assert.DoesNotContain(side.Player.Log.Texts, t => t.StartsWith("Matchmaking", StringComparison.Ordinal));
        }
    }

    [Fact]
    public async Task AChallengeToAFriendWhoIsNotOnlineSaysSoOnTheWaitingPanel()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await SocialPlayer.AccountsAsync(server, "ann", "bob");
        // The friendship is made on the server before Ann signs in, so her first list already
        // holds Bob.
        await StandInPosts.BefriendAsync(server, accounts[0].Token, accounts[1].Name);
        // Bob has played once and left; Ann's sign-in and list take several round trips after his socket closed.
        SocialPlayer.SignIn(server, accounts[1]).Dispose();
        var ann = new FriendsRig(SocialPlayer.SignIn(server, accounts[0]));
        using var _ = ann.Player;
        ann.Player.Until(() => ann.RowNames.Length == 1, "bob's row is listed");

        ann.Player.Tap(ann.Friends.FriendRows.Single().Owner, "ChallengeButton");
        Assert.Equal(onlineFriendsTexts.WaitingForAnswer, ann.Friends.challengeStatus!.Text);
        // Any change of the text ends this wait, so the exact refusal is checked afterwards.
        ann.Player.Until(() => ann.Friends.challengeStatus!.Text != onlineFriendsTexts.WaitingForAnswer, "the server's refusal");

        Assert.Equal(onlineFriendsTexts.ChallengeNotSent("that friend is not connected"), ann.Friends.challengeStatus!.Text);
        // The refusal leaves the waiting panel open, and Ann gets back to the main panel by its
        // back button.
        Assert.Equal([onlineFriends.ChallengeSentPanel], ann.ShownPanels);
        ann.Player.Tap(ann.Panels.Sent, "BackButton");
        Assert.Equal([onlineFriends.CenterActionPanel], ann.ShownPanels);
    }

    [Fact]
    public async Task AChallengeThatComesAfterTheMenuWasLeftIsDropped()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = await FriendsAsync(server);
        using var _ = ann.Player;
        using var __ = bob.Player;
        // Bob stays connected but leaves the menu. His rig still refers to the old menu's
        // components, which the checks below read.
        bob.Player.World.LoadScene(GotiShowcaseBuilder.SceneName);
        bob.Player.World.Tick(1f / 60);

        ann.Player.Until(() => ann.RowNames.Length == 1, "bob's row is listed");
        ann.Player.Tap(ann.Friends.FriendRows.Single().Owner, "ChallengeButton");
        // A dropped challenge changes nothing on screen, so the log line is the sign that it
        // arrived. Without this wait the checks could pass too early.
        LoopPump.Until([ann.Player.World, bob.Player.World],
            () => bob.Player.Log.Texts.Any(t => t.Contains("after the menu was left", StringComparison.Ordinal)), "the challenge reaches bob's old menu");

        Assert.Equal(GotiShowcaseBuilder.SceneName, bob.Player.World.ActiveSceneName);
        Assert.Equal("", bob.Friends.challenger_id);
    }

    // Ann challenges Bob by the challenge button on Bob's row; Bob's answer panel names Ann.
    private static void Challenge(FriendsRig ann, FriendsRig bob)
    {
        // Waiting for exactly this one name also makes the Single call below valid.
        ann.Player.Until(() => ann.RowNames.SequenceEqual([bob.Player.Name]), "bob's row is listed");
        var row = ann.Friends.FriendRows.Single();
        ann.Player.Tap(row.Owner, "ChallengeButton");
        Assert.Equal([onlineFriends.ChallengeSentPanel], ann.ShownPanels);
        // Bob's panel opens only when the message has passed through the server, so both worlds
        // are pumped.
        LoopPump.Until([ann.Player.World, bob.Player.World], () => bob.ShownPanels.SequenceEqual([onlineFriends.ChallengeAnswerPanel]),
            "the challenge reaches bob");
        Assert.Equal(ann.Player.Name, bob.Friends.challengerName!.Text);
        Assert.Equal(ann.Player.PlayerId, bob.Friends.challenger_id);
    }

    /// <summary>
    /// Befriends the two before either signs in, so the first refresh of each rig can find the
    /// other. Both players stay connected, as a challenge needs, and the caller must dispose them.
    /// </summary>
    private static async Task<(FriendsRig Ann, FriendsRig Bob)> FriendsAsync(TestServer server)
    {
        var accounts = await SocialPlayer.AccountsAsync(server, "ann", "bob");
        await StandInPosts.BefriendAsync(server, accounts[0].Token, accounts[1].Name);
        var ann = SocialPlayer.SignIn(server, accounts[0]);
        var bob = SocialPlayer.SignIn(server, accounts[1]);
        return (new FriendsRig(ann), new FriendsRig(bob));
    }
}
