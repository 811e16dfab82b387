/*
 * Builds small images in memory and checks both outcomes of KeepCoverage: a grey-and-alpha image
 * is converted in place, and an image of another format is refused untouched.
 */
using Ludo.Desktop.Text;
using Raylib_cs;

namespace Ludo.Desktop.Tests.Text;

/// <summary>A font atlas keeps one byte of coverage a texel: raylib's grey-and-alpha atlas is white everywhere, so its
/// alpha alone says everything.</summary>
public sealed unsafe class CoverageAtlasTests
{
    [Fact]
    public void TheAtlasKeepsItsAlphaAsOneByteATexel()
    {
        byte[] alphas = [0, 1, 64, 128, 200, 254, 255, 17];
        var atlas = Raylib.GenImageColor(4, 2, Color.White);
        // The column i % 4 and row i / 4 fill the image row by row, so index 5 lands at (1, 1) and
        // the bytes read back match the order of the array.
        for (var i = 0; i < alphas.Length; i++) Raylib.ImageDrawPixel(ref atlas, i % 4, i / 4, new Color((byte)255, (byte)255, (byte)255, alphas[i]));
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);

        CoverageAtlas.KeepCoverage(ref atlas);

        Assert.Equal(PixelFormat.UncompressedGrayscale, atlas.Format);
        // The pixels are copied out before UnloadImage frees them.
        Assert.Equal(alphas, new ReadOnlySpan<byte>(atlas.Data, alphas.Length).ToArray());
        Raylib.UnloadImage(atlas);
    }

    [Theory]
    [InlineData(PixelFormat.UncompressedR8G8B8A8)]
    [InlineData(PixelFormat.UncompressedGrayscale)]
    public void AnImageOfAnotherFormatIsRefusedAndLeftAsItWas(PixelFormat format)
    {
        var image = Raylib.GenImageColor(2, 2, new Color(10, 20, 30, 40));
        Raylib.ImageFormat(ref image, format);
        var data = image.Data;

        var refused = Assert.Throws<ArgumentException>(() => CoverageAtlas.KeepCoverage(ref image));

        Assert.Contains("grey and alpha", refused.Message);
        Assert.Equal(format, image.Format);
        // An equal pointer shows that the refusal neither replaced nor reallocated the pixel
        // buffer.
        Assert.True(data == image.Data);
        Raylib.UnloadImage(image);
    }
}
