using Ludo.Game.Online;
using Ludo.Game.Turns;
using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.OnlineMatch;

/// <summary>The auto player on both devices of a one-against-one match on the real server: with nobody else tapping,
/// it plays each device's own seat through the input state to a win, every board in step, and its chat line reaches
/// the other device's badge.</summary>
public sealed class AutoPlayerOnlineTests
{
    [Fact]
    public async Task TwoAutoPlayersPlayAWholeMatchInStepAndOneSaysALineTheOtherSees()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await MatchDevice.AccountsAsync(server, "auto", 2);
        using var table = MatchTable.Seat(server, MatchShortCodes.OneVsOne, accounts);
        var devices = table.Devices;
        var players = devices.Select(d => d.World.CreateObject(AutoPlayer.ObjectName).AddComponent<AutoPlayer>()).ToArray();
        var chat = devices[0].World.Find(AutoPlayer.ObjectName)!.AddComponent<AutoPlayerChat>();
        chat.cannedId = "gl";
        var speakerSeat = ColourCodes.CodeOf(devices[0].Flow!.myPlayerColor!) - 1;
        var heard = new List<string>();

        MatchPump.Until(devices, () => devices.All(d => d.Winner != null), "a seat wins on every device", TimeSpan.FromMinutes(4), () =>
        {
            // Bubbles are kept by seat index, the colour's code less one, wherever the turned badges stand.
            if (devices[1].World.FindComponent<Chat>()?.ShownFor(speakerSeat) is { } shown && !heard.Contains(shown)) heard.Add(shown);
        });

        InStep.AfterEveryMove(table);
        InStep.WithTheServer(table);
        var winner = devices[0].Winner!;
        Assert.All(players, p => Assert.True(p.TapCount > 10, $"only {p.TapCount} taps"));
        Assert.All(devices, d => Assert.Contains(d.Events, e => e.Kind == MatchEventKind.Moved && e.Seat.Key() == d.Flow!.myPlayerColor));
        Assert.All(devices, d => Assert.Single(d.Log.Texts, t => t == $"Autoplay: the match is over, {winner} won; this window's {d.Flow!.myPlayerColor} {(d.Flow.myPlayerColor == winner ? "won" : "lost")}"));
        Assert.True(chat.Said);
        Assert.Equal(["Good luck!"], heard);
    }
}
