/*
 * Checks the generated account pictures over HTTP: their format and size, that they stay the same
 * across requests and a restart, and how bad requests are answered. Most tests share the fixture's
 * server and so need unique account names. The repeatability test starts its own, because
 * restarting a shared server would disturb the others.
 */
using Ludo.Protocol;
using Ludo.Server.Tests.Connections;
using Ludo.Server.Tests.Support;
using SkiaSharp;

namespace Ludo.Server.Tests.Social;

public sealed class PictureTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    private TestServer Server => fixture.Server;

    /// <summary>
    /// Includes both ends of the allowed range, 16 and 1024, and a picture that is not square.
    /// </summary>
    [Theory]
    [InlineData(210, 210)]
    [InlineData(16, 16)]
    [InlineData(1024, 1024)]
    [InlineData(300, 120)]
    public async Task APictureIsAPngOfExactlyTheSizeAsked(int width, int height)
    {
        var (_, socialId) = await SocialAccounts.CreateAsync(Server, UniqueName("sized"));
        using var http = new SocialHttp(Server);

        var (status, bytes, type) = await http.GetBytesAsync(HttpPaths.Picture(socialId, width, height));

        Assert.Equal((200, "image/png"), (status, type));
        // Decoding the bytes checks the real dimensions, which the status and content type do not
        // prove.
        using var bitmap = SKBitmap.Decode(bytes);
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
    }

    [Fact]
    public async Task APictureIsTheSameBytesEveryTimeAndDiffersBetweenAccounts()
    {
        await using var server = await TestServer.StartAsync();
        var (_, first) = await SocialAccounts.CreateAsync(server, "Same Each Time");
        var (_, second) = await SocialAccounts.CreateAsync(server, "Someone Else");
        using var http = new SocialHttp(server);

        var once = (await http.GetBytesAsync(HttpPaths.Picture(first))).Bytes;
        // Leaves the size out by hand, to show that the bare path gives the same picture as the
        // helper's default.
        var twice = (await http.GetBytesAsync($"/{first}/picture")).Bytes;
        await server.RestartAsync();
        using var afterRestart = new SocialHttp(server);
        var thrice = (await afterRestart.GetBytesAsync(HttpPaths.Picture(first))).Bytes;
        var other = (await afterRestart.GetBytesAsync(HttpPaths.Picture(second))).Bytes;

        Assert.Equal(once, twice);
        Assert.Equal(once, thrice);
        Assert.NotEqual(once, other);
        using var picture = SKBitmap.Decode(once);
        using var otherPicture = SKBitmap.Decode(other);
        // Compares a pixel near the corner, so two accounts must differ in colour there and not
        // just somewhere in the bytes.
        Assert.NotEqual(picture.GetPixel(2, 2), otherPicture.GetPixel(2, 2));
        // Of 44,100 pixels, between 882 and 22,050 must be near white: something light is drawn,
        // but it does not fill the picture.
        Assert.InRange(WhitePixels(picture), 210 * 210 / 50, 210 * 210 / 2);
    }

    private static string UniqueName(string prefix) => prefix + " " + Guid.NewGuid().ToString("N")[..8];

    /// <summary>
    /// The threshold of 240 also counts pixels that are slightly off pure white.
    /// </summary>
    private static int WhitePixels(SKBitmap picture) =>
        picture.Pixels.Count(pixel => pixel.Red > 240 && pixel.Green > 240 && pixel.Blue > 240);

    /// <summary>
    /// The values 15 and 1025 lie just outside the range. "2.5e2" equals 250, which would fit, but
    /// is not written as a plain whole number, and the repeated width is refused although both its
    /// values fit.
    /// </summary>
    [Theory]
    [InlineData("width=15&height=210")]
    [InlineData("width=210&height=1025")]
    [InlineData("width=abc&height=210")]
    [InlineData("width=-20&height=210")]
    [InlineData("width=210&width=300")]
    [InlineData("width=2.5e2")]
    public async Task ASizeOutsideTheRangeIsABadRequest(string query)
    {
        var (_, socialId) = await SocialAccounts.CreateAsync(Server, UniqueName("checker"));
        using var http = new SocialHttp(Server);

        var (status, _, type) = await http.GetBytesAsync($"/{socialId}/picture?{query}");

        Assert.Equal((400, "application/json"), (status, type));
    }

    [Fact]
    public async Task AnUnknownIdIsNotFound()
    {
        using var http = new SocialHttp(Server);

        // An id without an account gets 404, not a picture made up from the id.
        Assert.Equal(404, (await http.GetBytesAsync(HttpPaths.Picture("s0123456789abcdef0123456789abcdef"))).Status);
    }
}
