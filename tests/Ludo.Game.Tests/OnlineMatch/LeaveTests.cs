using Ludo.Engine.Input;
using Ludo.Game.Online;
using Ludo.Game.Shell;
using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>Giving up an online match: the leaver goes back to the menu without its match manager, its seat leaves
/// the turn order on every other device, the match goes on while two or more seats remain, and the last seat wins the
/// pot on the board and on the server.</summary>
public sealed class LeaveTests
{
    private const long StartingCoins = 10_000;
    private const long Stake = MatchMakingManger.FirstStake;

    [Fact]
    public async Task TheBackKeyInATwoSeatMatchGivesTheOtherSeatTheMatchAndThePot()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await MatchDevice.AccountsAsync(server, "l", 2);
        using var table = MatchTable.Seat(server, MatchShortCodes.OneVsOne, accounts);
        var blue = table.Of("Blue");
        var green = table.Of("Green");

        blue.Press(Key.Escape);

        Assert.Equal(SceneNames.Menu, blue.World.ActiveSceneName);
        // The match's manager is gone; the one left is the menu's own, fresh instance.
        Assert.True(blue.Manager.Owner.IsDestroyed, "the match's match manager is removed");
        Assert.NotSame(blue.Manager, Assert.Single(blue.World.FindComponents<MatchMakingManger>()));
        MatchPump.Until(table.Devices, () => green.Winner == "Green", "Green wins on its device");
        Assert.Contains("Green wins", green.World.Find("GameManager")!.GetComponent<Ludo.Game.Turns.EndingPanel>()!.title!.Text, StringComparison.Ordinal);
        Assert.Contains(green.Events, e => e.Kind == MatchEventKind.Left && e.Seat == Colour.Blue);
        Assert.Equal("Green", ServerBoard.Of(server, table.ChallengeId).Winner);
        MatchPump.Until(table.Devices, () => green.Log.Texts.Contains("wincoins 500 done"), "Green's device claims the pot");
        Assert.Equal(StartingCoins + Stake, green.CoinsOnServer());
        Assert.Equal(StartingCoins - Stake, blue.CoinsOnServer());
        MatchPump.Until([blue], () => blue.Log.Texts.Contains("WithdrawChallenge done"), "the server takes Blue's withdrawal");
    }

    [Fact]
    public async Task InAFourSeatMatchTheOthersPlayOnAfterALeaveAndTheLastSeatWinsThePot()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await MatchDevice.AccountsAsync(server, "f", 4);
        using var table = MatchTable.Seat(server, MatchShortCodes.Four, accounts);
        var random = new Random(3);
        var staying = table.Devices.ToList();

        // Yellow gives up by the in-match menu's button while Blue is on turn: Blue, Green and Red play on.
        var yellow = table.Of("Yellow");
        yellow.GiveUpByButton();
        staying.Remove(yellow);
        Assert.Equal(SceneNames.Menu, yellow.World.ActiveSceneName);
        MatchPump.Until(staying, () => staying.All(d => d.Flow!.connectedPlayers.SequenceEqual(["Blue", "Green", "Red"])), "Yellow leaves every turn order");
        Assert.All(staying, d => Assert.Null(d.Winner));

        // The turn goes round the three seats that remain, never to Yellow.
        var turnsBefore = staying[0].Flow!.TurnNumber;
        MatchPump.Until(staying, () => staying.All(d => d.Quiet && d.Flow!.TurnNumber >= turnsBefore + 4), "four more turns pass among three seats",
            TimeSpan.FromSeconds(60), () =>
            {
                if (staying.All(d => d.Quiet)) foreach (var device in staying) device.Act(random);
            });
        Assert.All(staying, d => Assert.DoesNotContain(d.Events, e => e.Kind == MatchEventKind.TurnPassed && e.Seat == Colour.Yellow));
        InStep.WithTheServer(server, table.ChallengeId, staying);

        // Blue gives up on its own turn or not, then Green: Red is the last seat and wins.
        foreach (var colour in new[] { "Blue", "Green" })
        {
            var leaver = staying.Single(d => d.Flow!.myPlayerColor == colour);
            leaver.GiveUpByButton();
            staying.Remove(leaver);
        }
        var red = Assert.Single(staying);
        MatchPump.Until(staying, () => red.Winner == "Red", "Red, the last seat, wins on its device");
        Assert.Equal("Red", ServerBoard.Of(server, table.ChallengeId).Winner);
        MatchPump.Until(staying, () => red.Log.Texts.Contains("wincoins 500 done"), "Red's device claims the pot");
        Assert.Equal(StartingCoins - Stake + 4 * Stake, red.CoinsOnServer());
        foreach (var leaver in table.Devices.Where(d => d != red)) Assert.Equal(StartingCoins - Stake, leaver.CoinsOnServer());
    }
}
