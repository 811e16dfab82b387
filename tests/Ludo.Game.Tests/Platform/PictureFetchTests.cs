/*
 * Drives PictureFetch against a started test server and checks the decoded picture, the error text
 * and the inputs refused up front. Fetch hands its outcome to a callback, so a test stores it in a
 * local and pumps the seat's world until that local is set. The seat stays unconnected because
 * only its world and log take part, while the bytes come through a plain HttpClient.
 */
using Ludo.Desktop.Platform;
using Ludo.Game.Platform;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Platform;

/// <summary>Pictures fetched by HTTP GET from the server's picture endpoint, decoded by the desktop's PNG decoder
/// and delivered on the loop.</summary>
public sealed class PictureFetchTests
{
    [Fact]
    public async Task AnAccountsPictureArrivesDecodedOnTheLoop()
    {
        await using var server = await TestServer.StartAsync();
        var (_, socialId) = await SocialStandIn.CreateAsync(server, "eve5");
        using var seat = OnlineSeat.Unconnected();
        using var http = new HttpClient();
        var fetch = new PictureFetch(seat.World, http, new RaylibPictureDecoder());
        PictureDownload? done = null;
        var onLoop = false;

        // The leading slash is trimmed so that the path is resolved relative to the base address,
        // not from the host's root.
        fetch.Fetch(new Uri(server.BaseAddress, HttpPaths.Picture(socialId, 210, 210).TrimStart('/')), d =>
        {
            onLoop = seat.World.IsLoopThread;
            done = d;
        });
        LoopPump.Until(seat.World, () => done is not null, "the picture arrives");

        Assert.True(onLoop);
        Assert.True(done!.Succeeded, done.Error);
        Assert.Equal((210, 210), (done.Picture!.Width, done.Picture.Height));
        // Four bytes per pixel: 210 * 210 * 4 = 176400.
        Assert.Equal(210 * 210 * 4, done.Picture.Rgba.Length);
        // 0x89 opens the PNG signature, so Bytes keeps the download as it came, beside the decoded
        // pixels.
        Assert.Equal(0x89, done.Bytes[0]);
        // One pixel must differ from the first in its first two bytes, so a picture of a single
        // flat colour fails.
        Assert.Contains(done.Picture.Rgba.Chunk(4), pixel => pixel[0] != done.Picture.Rgba[0] || pixel[1] != done.Picture.Rgba[1]);
    }

    /// <summary>
    /// The two rows fail at different stages: the first gets a body that is not a PNG, the second
    /// stops at the HTTP status.
    /// </summary>
    [Theory]
    [InlineData("healthz", "not a PNG")]
    [InlineData("no-such-account/picture/extra", "HTTP 404")]
    public async Task AFetchWithoutAPictureSaysWhy(string path, string reason)
    {
        await using var server = await TestServer.StartAsync();
        using var seat = OnlineSeat.Unconnected();
        using var http = new HttpClient();
        var fetch = new PictureFetch(seat.World, http, new RaylibPictureDecoder());
        PictureDownload? done = null;

        fetch.Fetch(new Uri(server.BaseAddress, path), d => done = d);
        LoopPump.Until(seat.World, () => done is not null, "the fetch ends");

        Assert.False(done!.Succeeded);
        Assert.Null(done.Picture);
        Assert.Contains(reason, done.Error);
        Assert.Contains(seat.Log.Texts, line => line.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void APictureUrlMustBeAbsoluteHttp()
    {
        using var seat = OnlineSeat.Unconnected();
        using var http = new HttpClient();
        var fetch = new PictureFetch(seat.World, http, new RaylibPictureDecoder());

        // The exception leaves Fetch itself, so a wrong scheme is not reported through the
        // callback.
        Assert.Throws<ArgumentException>(() => fetch.Fetch(new Uri("ftp://127.0.0.1/p.png"), _ => { }));
    }

    [Fact]
    public void TruncatedPngBytesAreRefusedByTheDecoder()
    {
        // A full eight-byte signature followed by only a chunk length of 13: enough to look like a
        // PNG, so the refusal has to come from the decoding.
        byte[] truncated = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13];

        Assert.Null(new RaylibPictureDecoder().Decode(truncated, out var error));
        Assert.Equal("the PNG could not be decoded", error);
    }
}
