using Ludo.Desktop.Platform;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;
using Ludo.Game.Profile;
using Ludo.Game.Tests.Platform;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Avatars;

/// <summary>What a seat should show, worked out apart from the avatars: an account's picture fetched from the
/// picture endpoint on its own and cut round, or a seat's placeholder.</summary>
internal static class PictureExpectation
{
    /// <summary>The round picture of <paramref name="socialId"/>'s account, fetched by a world of its own.</summary>
    public static byte[] Of(TestServer server, string socialId)
    {
        using var seat = OnlineSeat.Unconnected();
        using var http = new HttpClient();
        PictureDownload? done = null;
        new PictureFetch(seat.World, http, new RaylibPictureDecoder())
            .Fetch(new Uri(server.BaseAddress, HttpPaths.Picture(socialId, AvatarManager.PictureSide, AvatarManager.PictureSide).TrimStart('/')), d => done = d);
        LoopPump.Until(seat.World, () => done is not null, "the expected picture arrives");
        Assert.True(done!.Succeeded, done.Error);
        return SeatPicture.Round(done.Picture!).Rgba.ToArray();
    }

    /// <summary>The placeholder of seat <paramref name="seat"/> (0 Blue to 3 Red).</summary>
    public static byte[] Placeholder(int seat) => SeatPicture.Placeholder(Ludo.Game.Scenes.Palette.Of(ColourCodes.KeyOf(seat + 1)!)).Rgba.ToArray();

    /// <summary>The pixels <paramref name="image"/> shows, or none.</summary>
    public static byte[]? Shown(Image? image) => image?.Pixels?.Rgba.ToArray();
}
