/*
 * Turns inflated PNG data back into plain pixel bytes, top row first, by adding to each stored
 * byte a prediction made from bytes already restored.
 */
namespace Ludo.Desktop.Tests.Png;

/// <summary>Reverses PNG's per-row filters (none, sub, up, average, Paeth) on inflated image data.</summary>
public static class ScanlineFilters
{
    public static byte[] Undo(byte[] filtered, int width, int height, int bytesPerPixel)
    {
        var stride = width * bytesPerPixel;
        // Each row takes one filter byte plus stride data bytes: 2×2 pixels of 4 bytes need (8 +
        // 1) * 2 = 18. Bytes beyond that are ignored.
        if (filtered.Length < (stride + 1) * height) throw new InvalidDataException($"The image data holds {filtered.Length} bytes, too few for {width}×{height}.");
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = filtered[y * (stride + 1)];
            var source = filtered.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                // The same channel one pixel back, already restored, so the row must be filled
                // from left to right.
                int left = i >= bytesPerPixel ? row[i - bytesPerPixel] : 0;
                int up = above[i];
                int upLeft = i >= bytesPerPixel ? above[i - bytesPerPixel] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Row {y} has unknown filter {filter}."),
                };
                // The cast keeps the low byte: 200 + 100 is stored as 44.
                row[i] = (byte)(source[i] + predicted);
            }
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        // For 10, 20, 12: p is 18, the distances 8, 2, 6, so 20 wins. Ties prefer a, then b.
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
