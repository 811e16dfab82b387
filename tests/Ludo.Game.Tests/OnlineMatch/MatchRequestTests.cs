using Ludo.Engine.Scene;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Shell;
using Ludo.Game.Tests.Platform;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>The match request on the real server: the coin floor of 500 whatever the stake, the Loading panel and the
/// wait clock, and the cancel that is always asked as "1v1match".</summary>
public sealed class MatchRequestTests
{
    [Theory]
    [InlineData("499", false)]
    [InlineData("500", true)]
    [InlineData("", false)]
    public async Task TheRequestGoesOnlyFromACoinLabelOf500OrMore(string coins, bool sent)
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await MatchDevice.AccountsAsync(server, "c", 1);
        using var device = MatchDevice.SignIn(server, accounts[0].Name, accounts[0].Token, 1);
        var loading = Panels(device, out var main);
        device.Manager.bidCounter(true);
        device.Manager.bidCounter(true);
        device.Manager.bidCounter(true);
        device.Coins.Text = coins;

        device.Manager.Match_Request(MatchShortCodes.OneVsOne);
        if (sent) LoopPump.Until(device.World, () => device.Log.Texts.Contains("Matchmaking request sent"), "the server answers the request");
        else LoopPump.For([device.World], TimeSpan.FromMilliseconds(300));

        Assert.Equal(sent, device.Log.Texts.Contains("Matchmaking done"));
        Assert.Equal(sent, device.Manager.timeStarted);
        Assert.Equal(sent, loading.ActiveSelf);
        Assert.Equal(!sent, main.ActiveSelf);
        Assert.Equal(sent ? MatchShortCodes.OneVsOne : "", device.Manager.MatchShortCode);
    }

    [Fact]
    public async Task ARefusedRequestIsOnlyLoggedAndTheWaitGoesOn()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await MatchDevice.AccountsAsync(server, "c", 1);
        using var device = MatchDevice.SignIn(server, accounts[0].Name, accounts[0].Token, 1);
        // A skill in the friend match numbers with no handshake behind it: the server refuses it.
        device.World.Prefs.SetInt(StakePrefsKeys.Skill, 20_000);
        var loading = Panels(device, out _);

        device.Manager.Match_Request(MatchShortCodes.OneVsOne);
        LoopPump.Until(device.World, () => device.Log.Texts.Any(t => t.StartsWith("Matchmaking failed: ", StringComparison.Ordinal)), "the refusal");

        Assert.Contains(device.Log.Texts, t => t.Contains(ErrorCodes.Refused, StringComparison.Ordinal));
        Assert.True(device.Manager.timeStarted);
        Assert.True(loading.ActiveSelf);
    }

    [Fact]
    public async Task TheWaitClockRunsUntilTheCancelWhichIsAskedAs1v1AndLeavesThe4matchQueueToo()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await MatchDevice.AccountsAsync(server, "q", 5);
        var devices = accounts.Take(4).Select((a, i) => MatchDevice.SignIn(server, a.Name, a.Token, i)).ToList();
        try
        {
            var first = devices[0];
            var clock = first.World.CreateObject("WaitText").AddComponent<Ludo.Engine.Ui.Label>();
            first.Manager.waitText = clock;
            first.Manager.Match_Request(MatchShortCodes.Four);
            LoopPump.Until(first.World, () => first.Log.Texts.Contains("Matchmaking request sent"), "the first request is answered");
            var before = first.Manager.timer;
            first.World.Advance(65, 0.5f);
            Assert.Equal(before + 65, first.Manager.timer, 2);
            Assert.Equal(WaitClock.Text(first.Manager.timer), clock.Text);

            first.Manager.cancelMatch();
            LoopPump.Until(first.World, () => first.Log.Texts.Contains("Matchmaking cancelled (1v1match)"), "the cancel, asked as 1v1match, is answered");
            Assert.Equal(0, first.Manager.timer);
            Assert.False(first.Manager.timeStarted);

            // The cancel took the first player out of the "4match" queue too (the server leaves every queue on a
            // cancel): three more players wait, and a fifth makes the match with them, without the first.
            using var fifth = MatchDevice.SignIn(server, accounts[4].Name, accounts[4].Token, 4);
            var others = devices.Skip(1).Append(fifth).ToList();
            foreach (var other in others) other.Manager.Match_Request(MatchShortCodes.Four);
            MatchPump.Until(devices.Append(fifth).ToList(), () => others.All(d => d.Playing), "the other four players' match starts");
            Assert.Null(first.Flow);
            Assert.False(first.World.Prefs.HasKey(BackendPrefsKeys.ChallengeId));
        }
        finally
        {
            foreach (var device in devices) device.Dispose();
        }
    }

    // The menu's panel switcher with a main panel and the Loading panel (hidden), as the menu has them.
    private static SceneObject Panels(MatchDevice device, out SceneObject main)
    {
        var world = device.World;
        var switcher = world.CreateObject("Menu").AddComponent<Manager>();
        main = world.CreateObject("MainMenu");
        var loading = world.CreateObject(SceneNames.LoadingPanel);
        loading.SetActive(false);
        switcher.m_Menus = [main, loading];
        device.Manager.manager = switcher;
        return loading;
    }
}
