using Ludo.Engine;
using Ludo.Game.Board;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Board;
using Ludo.Game.Turns;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>Online, each device dresses only its own seat's goties in the model its account has in use (model 0, the
/// Footman, for a new account), from the account details the server gives; every other seat keeps the plain pawn.</summary>
public sealed class LocalSeatDressingTests
{
    [Fact]
    public async Task EachDeviceDressesOnlyItsOwnSeat()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await MatchDevice.AccountsAsync(server, "d", 2);
        using var table = MatchTable.Seat(server, MatchShortCodes.OneVsOne, accounts);

        MatchPump.Until(table.Devices, () => table.Devices.All(d => d.Log.Texts.Count(t => t == "AccountDetails done") >= 1
            && d.Board!.blueGoties.Concat(d.Board.greenGoties).Any(f => GotiDressing.Worn(f).Contains("Footman0"))), "both devices dress a seat");

        foreach (var (device, mine, theirs) in new[] { (table.Of("Blue"), "Blue", "Green"), (table.Of("Green"), "Green", "Blue") })
        {
            var board = device.Board!;
            var figures = new Dictionary<string, List<Ludo.Engine.Scene.SceneObject>> { ["Blue"] = board.blueGoties, ["Green"] = board.greenGoties };
            Assert.All(figures[mine], f => Assert.Equal(["Footman0"], GotiDressing.Worn(f)));
            Assert.All(figures[theirs], f => Assert.Equal(["Model"], GotiDressing.Worn(f)));
            Assert.Equal(figures[mine], device.Flow!.getMyGoties());
        }
    }

    [Fact]
    public void AColourAnswerThatComesLateStillDressesTheLocalSeat()
    {
        var world = new World(GameScenes.CreateCatalog());
        world.CreateObject(MatchMakingManger.ObjectName).AddComponent<MatchMakingManger>().backend = new BackendClient(world);
        world.Tick(0.1f);
        world.LoadScene(GameScenes.OnlineMatch);
        world.Tick(0.1f);
        var flow = world.Find("GameManager")!.GetComponent<GameFlowManager>()!;
        // The account details as the offline match keeps them (model 0), since this client has no server.
        flow.dresser!.accountDetails = new StoredGotiModel(world.Prefs, world.Log);

        // No colour answer for three seconds: nobody is dressed.
        world.Advance(3, 0.1f);
        Assert.All(flow.gameManager!.greenGoties, f => Assert.Equal(["Model"], GotiDressing.Worn(f)));

        // The answer comes, as the match manager hands it on: the seat is dressed a second later.
        flow.myPlayerColor = "Green";
        flow.StartRoutine(flow.startGame());
        world.Advance(1.5, 0.1f);
        Assert.All(flow.gameManager.greenGoties, f => Assert.Equal(["Footman0"], GotiDressing.Worn(f)));
        Assert.All(flow.gameManager.blueGoties, f => Assert.Equal(["Model"], GotiDressing.Worn(f)));
    }
}
