using Ludo.Engine.Input;
using Ludo.Engine.Scenes;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Profile;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>The start of an online match on the real server: the colour answer seats the turn controller, the chat
/// and the avatars, the local badge goes first, the waiting panel stays until all are ready, and the clock runs.</summary>
public sealed class MatchStartTests
{
    [Fact]
    public async Task TheColourAnswerSeatsTheControllerTheChatAndTheAvatars()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await MatchDevice.AccountsAsync(server, "m", 2);
        using var table = MatchTable.Seat(server, MatchShortCodes.OneVsOne, accounts, WithChatAndAvatars);

        foreach (var (colour, index) in new[] { ("Blue", 0), ("Green", 1) })
        {
            var device = table.Of(colour);
            Assert.Equal(index, device.World.FindComponent<Chat>()!.player);
            Assert.Equal(index, device.World.FindComponent<AvatarManager>()!.myindex);
            Assert.Equal(colour, device.World.Find("MyColorText")!.GetComponent<Label>()!.Text);
            Assert.False(device.World.AllObjects().Single(o => o.Name == "WaitForPlayers").ActiveSelf);
            Assert.Contains("my player color is " + colour, device.Log.Texts);
            Assert.Same(device.Flow, device.Manager.flowManager);
            Assert.Equal(2, device.Flow!.PlayersCount);
            Assert.Equal(["Blue", "Green"], device.Flow.connectedPlayers);
            Assert.False(device.World.AllObjects().Single(o => o.Name == "Badge_Yellow").ActiveSelf);
            Assert.False(device.World.AllObjects().Single(o => o.Name == "Badge_Red").ActiveSelf);
        }
        // The local badge takes the first place (Green's corner in the layout), so Blue's device moved Blue's badge there.
        var greenCorner = table.Of("Green").World.Find("Badge_Green")!.GetComponent<UiRect>()!;
        var blueOnBlue = table.Of("Blue").World.Find("Badge_Blue")!.GetComponent<UiRect>()!;
        Assert.Equal(greenCorner.Anchor, blueOnBlue.Anchor);
        Assert.Equal(greenCorner.Offset, blueOnBlue.Offset);
    }

    [Fact]
    public async Task OnAnotherSeatsTurnTheDieIsDeadAndTheClockFollowsThePushesOfTheSeatOnTurn()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await MatchDevice.AccountsAsync(server, "t", 2);
        using var table = MatchTable.Seat(server, MatchShortCodes.OneVsOne, accounts);
        var blue = table.Of("Blue");
        var green = table.Of("Green");

        green.Press(Key.Space);
        green.TapAt(green.World.FindWithTag("Dice")!.Transform.Position);
        Assert.False(green.Flow!.diceMode);
        Assert.DoesNotContain("Request roll  dice", green.Log.Texts);
        Assert.True(blue.Flow!.diceMode);

        // Blue's device pushes its clock every five seconds of turn time; Green's takes it.
        MatchPump.Until(table.Devices, () => green.Log.Texts.Contains("timer has changed from server 5"), "Green's device takes Blue's clock");
        Assert.Contains(blue.Log.Texts, t => t.StartsWith("push 5", StringComparison.Ordinal));
        // Pushes may come two at once on a quick manual clock: the clock stands within a frame of the last one.
        var last = int.Parse(green.Log.Texts.Last(t => t.StartsWith("timer has changed from server ", StringComparison.Ordinal))["timer has changed from server ".Length..],
            System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(0, last % 5);
        Assert.InRange(green.Flow.timer, last, last + 1);
        Assert.Equal(green.Flow.timer.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), green.World.Find("TimerText")!.GetComponent<Label>()!.Text);
        Assert.Equal("Blue", green.Flow.currentPlayerColor);
    }

    [Fact]
    public async Task TheWinnersDeviceGoesBackToTheMenuAfterEightSecondsWithOneFreshMatchManager()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await MatchDevice.AccountsAsync(server, "w", 2);
        using var table = MatchTable.Seat(server, MatchShortCodes.OneVsOne, accounts, MenuWithMatchManager);
        var green = table.Of("Green");
        var older = green.Manager;
        older.bidCounter(true);

        table.Of("Blue").GiveUpByButton();
        MatchPump.Until([green], () => green.Winner == "Green", "Green wins");
        var wonAt = green.World.Clock.TimeSinceStart;
        MatchPump.Until([green], () => green.World.ActiveSceneName == SceneNames.Menu, "Green's device goes back to the menu");

        Assert.InRange(green.World.Clock.TimeSinceStart - wonAt, 8 - MatchPump.Frame, 8 + 2 * MatchPump.Frame);
        green.World.Tick(MatchPump.Frame);
        var only = Assert.Single(green.World.FindComponents<MatchMakingManger>());
        Assert.NotSame(older, only);
        Assert.Equal(MatchMakingManger.FirstStake, green.World.Prefs.GetInt(StakePrefsKeys.Skill));
    }

    // The seats helper's chat and avatars stand in the match scene by the time it starts.
    private static void WithChatAndAvatars(SceneCatalog catalog) => catalog.Add(SceneNames.OnlineMatch, world =>
    {
        OnlineMatchSceneBuilder.Build(world);
        world.CreateObject("Chat").AddComponent<Chat>();
        world.CreateObject("Avatars").AddComponent<AvatarManager>();
    });

    // A menu of the test's own that, like the game's, has its match manager.
    private static void MenuWithMatchManager(SceneCatalog catalog) =>
        catalog.Add(SceneNames.Menu, world => world.CreateObject(MatchMakingManger.ObjectName).AddComponent<MatchMakingManger>());
}
