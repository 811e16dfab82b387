/*
 * Parses a server address as the host's command line would, begins an OnlineSession on a world,
 * and checks that a seat avatar can then fetch and show a picture. The seat itself is unconnected,
 * so the server address can reach the picture fetch through the session.
 */
using Ludo.Desktop.CommandLine;
using Ludo.Desktop.Online;
using Ludo.Game.Profile;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Platform;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Avatars;

/// <summary>The window host's online session gives the seat avatars what they fetch with: the server it names and a
/// PNG decoder.</summary>
public sealed class HostPictureTests
{
    [Fact]
    public async Task WithTheHostsSessionASeatShowsItsPlayersPictureFromTheNamedServer()
    {
        await using var server = await TestServer.StartAsync();
        var (_, socialId) = await SocialStandIn.CreateAsync(server, "host1");
        var expected = PictureExpectation.Of(server, socialId);
        using var seat = OnlineSeat.Unconnected();
        var options = HostOptions.Parse(["--server", server.BaseAddress.ToString()]);
        Assert.Null(options.Error);

        // Begun before the seats are built and the fetch starts, and kept open until the end of
        // the test while the picture is downloaded.
        using var session = OnlineSession.Begin(options.Options, seat.World);
        var (avatars, _) = OnlineSeatsBuilder.Build(seat.World, HudBuilder.Build(seat.World), seat.Client);
        seat.World.Tick(1f / 60);
        var fetch = avatars.getFBPicture(socialId, 2);
        LoopPump.Until(seat.World, () => fetch.IsDone, "the picture arrives");

        Assert.NotNull(SeatPictureFetch.Of(seat.World));
        Assert.Equal(socialId, avatars.ShownIdOf(2));
        Assert.Equal(expected, PictureExpectation.Shown(avatars.avatars[2]));
    }
}
