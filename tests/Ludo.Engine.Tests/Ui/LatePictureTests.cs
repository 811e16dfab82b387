/*
 * Covers images whose pixels arrive after they are first shown, and the PixelPicture that carries
 * those pixels. The first test swaps pictures on a live image and reads the result through Drawn,
 * which finds the sole Image in the draw list. The others build PixelPicture directly to check
 * that it copies its bytes and refuses sizes that do not fit.
 */
using Ludo.Engine.Ui;

namespace Ludo.Engine.Tests.Ui;

public class LatePictureTests
{
    [Fact]
    public void APictureSetAfterTheImageIsShownReplacesThePlaceholderAndCanBeReplacedAgain()
    {
        var world = new World();
        var avatar = UiFactory.Image(world, null, "Avatar", UiPlace.At(UiAnchor.TopLeft, 0, 0, 100, 100), "avatar-placeholder");
        world.Advance(0.1);
        Assert.Null(Drawn(world).Pixels);

        // Two pixels of four bytes each, matching the 2×1 size.
        var first = new PixelPicture(2, 1, [1, 2, 3, 255, 4, 5, 6, 255]);
        avatar.Pixels = first;
        world.Advance(0.1);
        Assert.Same(first, Drawn(world).Pixels);

        var second = new PixelPicture(1, 1, [9, 9, 9, 255]);
        avatar.Pixels = second;
        // No frame runs after the assignment, so the draw list must pick up the new picture
        // straight away; clearing it brings back the named placeholder.
        Assert.Same(second, Drawn(world).Pixels);
        avatar.Pixels = null;
        Assert.Equal(("avatar-placeholder", null), (Drawn(world).Picture, Drawn(world).Pixels));
    }

    [Fact]
    public void ThePixelsAreCopiedInSoTheCallerCanReuseItsBuffer()
    {
        var buffer = new byte[] { 10, 20, 30, 40 };
        var picture = new PixelPicture(1, 1, buffer);

        buffer[0] = 99;

        Assert.Equal([10, 20, 30, 40], picture.Rgba.ToArray());
        Assert.Equal((1, 1), (picture.Width, picture.Height));
    }

    /// <summary>
    /// In the 4097×1 row the byte count is right (4097 × 4 = 16388), so the side limit alone can
    /// refuse it. The 2×2 rows need 2 × 2 × 4 = 16 bytes; 12 is a whole number of pixels but still
    /// too few.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, "1 to 4096 pixels a side, not 0×1")]
    [InlineData(1, -3, 0, "1 to 4096 pixels a side, not 1×-3")]
    [InlineData(4097, 1, 16388, "1 to 4096 pixels a side, not 4097×1")]
    [InlineData(2, 2, 15, "needs 16 bytes of RGBA, not 15")]
    [InlineData(2, 2, 12, "needs 16 bytes of RGBA, not 12")]
    public void APictureWhoseSizeAndBytesDisagreeIsRefusedWithTheSizesNamed(int width, int height, int bytes, string message)
    {
        var error = Assert.ThrowsAny<ArgumentException>(() => new PixelPicture(width, height, new byte[bytes]));
        Assert.Contains(message, error.Message);
    }

    private static Image Drawn(World world) => world.Ui().DrawList().Select(i => i.Element).OfType<Image>().Single();
}
