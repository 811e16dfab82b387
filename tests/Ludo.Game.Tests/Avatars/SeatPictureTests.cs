/*
 * Checks the two ways SeatPicture makes a badge image, by sampling pixels at chosen points.
 * Placeholder is tested for its figure, background colour and transparent corners, and Round for
 * cutting a decoded picture to a disc without resizing it. Pixel reads a sample and Distance
 * compares colours.
 */
using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;
using Ludo.Game.Profile;
using Ludo.Game.Scenes;

namespace Ludo.Game.Tests.Avatars;

/// <summary>The round pictures of the badges: the placeholder's silhouette on the seat's colour, and a fetched
/// picture cut to a disc.</summary>
public sealed class SeatPictureTests
{
    [Theory]
    [InlineData("Blue")]
    [InlineData("Green")]
    [InlineData("Yellow")]
    [InlineData("Red")]
    public void ThePlaceholderIsAPaleFigureOnTheSeatsColourInsideADisc(string colour)
    {
        var seat = Palette.Of(colour);
        var picture = SeatPicture.Placeholder(seat);

        Assert.Equal((SeatPicture.PlaceholderSide, SeatPicture.PlaceholderSide), (picture.Width, picture.Height));
        Assert.Equal(0, Pixel(picture, 0, 0).A);
        Assert.Equal(0, Pixel(picture, 199, 199).A);
        var head = Pixel(picture, 100, 80);
        var shoulder = Pixel(picture, 100, 170);
        var beside = Pixel(picture, 30, 100);
        Assert.Equal(255, head.A);
        Assert.True(head.R > 200 && head.G > 200 && head.B > 200, $"the head is pale: {head}");
        Assert.True(shoulder.R > 200 && shoulder.G > 200 && shoulder.B > 200, $"the shoulders are pale: {shoulder}");
        // The background need not equal the palette colour exactly; it has to be closer to this
        // seat's colour than to the other three.
        var nearest = Seats.MinBy(other => Distance(beside, Palette.Of(other)));
        Assert.Equal(colour, nearest);
        // Row 30 crosses the rim of the disc, so a partly transparent pixel there shows that the
        // edge is smoothed.
        Assert.Contains(Enumerable.Range(0, 200), x => Pixel(picture, x, 30).A is > 0 and < 255);
    }

    [Fact]
    public void AFetchedPictureKeepsItsSizeAndColoursAndLosesItsCorners()
    {
        const int w = 30, h = 20;
        var rgba = Enumerable.Range(0, w * h).SelectMany(_ => new byte[] { 10, 120, 230, 255 }).ToArray();

        var round = SeatPicture.Round(new DecodedPicture(w, h, rgba));

        Assert.Equal((w, h), (round.Width, round.Height));
        Assert.Equal(new Rgba(10, 120, 230, 255), Pixel(round, 15, 10));
        Assert.Equal(0, Pixel(round, 0, 0).A);
        // A centred circle as wide as the 20-pixel height spans about x 5 to 25, so x 2 is outside
        // even on the middle row. An ellipse filling the whole width would fail here.
        Assert.Equal(0, Pixel(round, 2, 10).A);
        // Cutting clears alpha alone; the colour bytes under it stay.
        Assert.Equal(new Rgba(10, 120, 230, 0), Pixel(round, w - 1, h - 1));
    }

    private static readonly string[] Seats = ["Blue", "Green", "Yellow", "Red"];

    private static Rgba Pixel(PixelPicture picture, int x, int y)
    {
        // Rows run one after another with four bytes per pixel: (15, 10) at width 30 starts at (10
        // * 30 + 15) * 4 = 1260.
        var i = (y * picture.Width + x) * 4;
        var p = picture.Rgba;
        return new Rgba(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    private static int Distance(Rgba a, Rgba b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
