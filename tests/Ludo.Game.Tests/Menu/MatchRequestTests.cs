/*
 * Taps the menu's match buttons in signed-in worlds against a test server and follows a request
 * through its possible ends: refused for too few coins, waiting, cancelled, or matched and loaded.
 * The worlds move only when they are pumped or advanced, so each server reply is awaited by
 * pumping until a log line or state shows it. Tests with two players must pump both worlds, since
 * a match needs each client to handle its own messages. A step that expects nothing to happen
 * pumps for a fixed time instead.
 */
using Ludo.Engine.Input;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Ludo.Game.Tests.Platform;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Menu;

/// <summary>The menu's match buttons against the real server: the coin floor read from the coin label that the real
/// account details filled, the wait with its clock, the cancel, and the load of the match scene with its progress.</summary>
public sealed class MatchRequestTests
{
    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public async Task TheCoinFloorIsReadFromTheAccountsCoinLabel(long coins, bool sent)
    {
        await using var server = await TestServer.StartAsync();
        using var menu = await SignedInMenu.StartAsync(server, "ida9", coins);
        Assert.Equal($"{coins}", menu.Text("Coins"));

        // The outcome is asserted straight after the tap, before any pumping, so the coin floor is
        // decided in the menu and not by a server reply.
        menu.Tap(MatchShortCodes.OneVsOne);

        Assert.Equal(sent, menu.MatchMaker.timeStarted);
        Assert.Equal(sent, menu.Shown("WaitParts"));
        Assert.Equal(!sent, menu.Shown(MenuSceneBuilder.MainPanel));
        // A sent request is awaited by its reply. A refused one has no event to wait for, so half
        // a second is pumped to give an unwanted request time to show in the log.
        if (sent) LoopPump.Until(menu.World, () => menu.Log.Texts.Contains("Matchmaking request sent"), "the server's answer to the request");
        else LoopPump.For([menu.World], TimeSpan.FromSeconds(0.5));
        Assert.Equal(sent, menu.Log.Texts.Any(line => line.StartsWith("Matchmaking", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task TheWaitShowsItsClockAsMinutesAndSecondsAndTheMatchLooked()
    {
        await using var server = await TestServer.StartAsync();
        using var menu = await SignedInMenu.StartAsync(server, "jon1");
        // One step up before the request is what makes the stake 1000 in the text checked below.
        menu.Tap("StakeUp");

        menu.Tap(MatchShortCodes.Four);
        // World time is advanced rather than waited for: 7 seconds read 00:07, and 60 more make
        // 67, which must carry over into 01:07.
        menu.World.Advance(7);
        var afterSeven = menu.Text("WaitClock");
        menu.World.Advance(60);

        Assert.Equal("00:07", afterSeven);
        Assert.Equal("01:07", menu.Text("WaitClock"));
        Assert.Equal("4 players · stake 1000", menu.Text("WaitMatch"));
        Assert.True(menu.Shown("WaitParts"), "the wait is shown");
        Assert.False(menu.Shown("LoadParts"), "no load while waiting");
    }

    [Fact]
    public async Task CancelHidesTheWaitAndTakesThePlayerOutOfTheQueue()
    {
        await using var server = await TestServer.StartAsync();
        var (token, _) = await SocialStandIn.CreateAsync(server, "lee3");
        using var menu = await SignedInMenu.StartAsync(server, "kim2");
        using var other = OnlineSeat.SignedIn(server, token);
        var otherMatched = false;
        // The listener only sets a flag, which the test reads both for the match that must not
        // come and for the one that must.
        other.Client.SetMatchFoundListener(_ => otherMatched = true);
        menu.Tap(MatchShortCodes.OneVsOne);
        // Waiting for the reply makes sure that the player is in the queue before cancelling;
        // otherwise the cancel could overtake the request and the test would prove nothing.
        LoopPump.Until(menu.World, () => menu.Log.Texts.Contains("Matchmaking request sent"), "the request's reply");

        menu.Tap("CancelMatchButton");
        LoopPump.Until(menu.World, () => menu.Log.Texts.Any(line => line.StartsWith("Matchmaking cancelled", StringComparison.Ordinal)), "the cancel's reply");
        Assert.True(menu.Shown(MenuSceneBuilder.MainPanel), "the main panel is back");
        Assert.False(menu.Shown(SceneNames.LoadingPanel), "the wait is hidden");
        Assert.Equal((false, 0f), (menu.MatchMaker.timeStarted, menu.MatchMaker.timer));

        // The other player asks for the same kind at the first stake, the one the menu starts
        // with, so a request left in the queue would be matched with this one.
        other.Await(done => other.Client.Matchmaking(MatchShortCodes.OneVsOne, MatchMakingManger.FirstStake, done), "the other player's request");
        LoopPump.For([menu.World, other.World], TimeSpan.FromSeconds(1.5));
        Assert.False(otherMatched, "nobody was left in the queue to match");

        // Asking again and being matched shows that the other player was queued all along, so the
        // silence before came from the cancel and not from requests that could never meet.
        menu.Tap(MatchShortCodes.OneVsOne);
        LoopPump.Until([menu.World, other.World], () => otherMatched, "the match once the player asks again");
    }

    [Fact]
    public async Task TheBackKeyCancelsTheWaitAndOnlyTheNextOneEndsTheGame()
    {
        await using var server = await TestServer.StartAsync();
        using var menu = await SignedInMenu.StartAsync(server, "pat7");
        menu.Tap(MatchShortCodes.Four);
        LoopPump.Until(menu.World, () => menu.Log.Texts.Contains("Matchmaking request sent"), "the request's reply");

        // The first press is used up by the wait, so no quit is requested; with the main panel
        // back, the second press reaches the game's own exit.
        PressBack(menu);
        LoopPump.Until(menu.World, () => menu.Log.Texts.Any(line => line.StartsWith("Matchmaking cancelled", StringComparison.Ordinal)), "the cancel's reply");

        Assert.Equal((false, false), (menu.MatchMaker.timeStarted, menu.World.QuitRequested));
        Assert.True(menu.Shown(MenuSceneBuilder.MainPanel), "the main panel is back");
        PressBack(menu);
        Assert.True(menu.World.QuitRequested);
    }

    [Fact]
    public async Task AMatchedPlayerSeesTheLoadsProgressAndThenTheMatchScene()
    {
        await using var server = await TestServer.StartAsync();
        // The second account is created before either world is opened, so no await comes between
        // making the worlds and pumping them.
        var secondToken = await SignedInMenu.NewAccountAsync(server, "ned5");
        using var first = await SignedInMenu.StartAsync(server, "max4");
        using var second = SignedInMenu.Open(server, secondToken);
        var seen = new List<(bool Load, bool Wait, float Fill, string Text)>();

        first.Tap(MatchShortCodes.OneVsOne);
        second.Tap(MatchShortCodes.OneVsOne);
        var bar = first.World.AllObjects().First(o => o.Name == "ProgressBar").GetComponent<Image>()!;
        LoopPump.Until([first.World, second.World], () =>
        {
            // Samples are taken only while the load runs and the menu is still the active scene,
            // because the panel's objects belong to the menu.
            if (first.World.BackgroundLoad is not null && first.World.ActiveSceneName == SceneNames.Menu)
                seen.Add((first.Shown("LoadParts"), first.Shown("WaitParts"), bar.FillAmount, first.Text("ProgressText")));
            return first.World.ActiveSceneName == SceneNames.OnlineMatch && second.World.ActiveSceneName == SceneNames.OnlineMatch;
        }, "both in the match scene");

        Assert.NotEmpty(seen);
        Assert.All(seen, frame => Assert.True(frame.Load && !frame.Wait, $"the load shows its progress, not the wait: {frame}"));
        Assert.Contains(seen, frame => frame.Fill > 0 && frame.Text != "0 %");
        Assert.NotNull(first.World.Find(SignedInMenu.MatchMarker));
        // The match manager must exist exactly once after the scene change: neither lost with the
        // menu nor doubled by the match scene.
        Assert.Single(first.World.FindComponents<MatchMakingManger>());
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that a following call counts as
    /// a new press.
    /// </summary>
    private static void PressBack(SignedInMenu menu)
    {
        menu.World.Input.SetKey(Key.Escape, true);
        menu.World.Tick(1f / 60);
        menu.World.Input.SetKey(Key.Escape, false);
        menu.World.Tick(1f / 60);
    }
}
