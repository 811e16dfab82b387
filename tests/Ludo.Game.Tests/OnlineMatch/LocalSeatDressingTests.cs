using Ludo.Game.Tests.Board;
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
}
