using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;

namespace Ludo.Game.Profile;

/// <summary>What a seat badge's round avatar shows: a fetched picture cut to a disc, or, for a seat without one, a soft
/// head-and-shoulders silhouette on the seat's colour. Edges are smoothed over one pixel so the disc sits cleanly inside
/// the timer ring.</summary>
public static class SeatPicture
{
    /// <summary>The side of the placeholder, in pixels.</summary>
    public const int PlaceholderSide = 200;

    /// <summary>The placeholder of a seat whose colour is <paramref name="seat"/>: a disc shading from light at the top
    /// to deep at the bottom, with a pale silhouette on it.</summary>
    public static PixelPicture Placeholder(Rgba seat)
    {
        const int side = PlaceholderSide;
        var top = seat.Shade(1.25f);
        var bottom = seat.Shade(0.75f);
        var figure = Rgba.White.WithAlpha(215);
        var rgba = new byte[side * side * 4];
        for (var y = 0; y < side; y++)
        {
            var background = Mix(top, bottom, y / (float)(side - 1));
            for (var x = 0; x < side; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                var colour = Over(background, figure, Silhouette(px, py, side));
                Put(rgba, side, x, y, colour, Disc(px, py, side, side));
            }
        }

        return new PixelPicture(side, side, rgba);
    }

    /// <summary><paramref name="picture"/> at its own size, cut to the largest disc it holds.</summary>
    public static PixelPicture Round(DecodedPicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var (w, h) = (picture.Width, picture.Height);
        var rgba = (byte[])picture.Rgba.Clone();
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var i = (y * w + x) * 4 + 3;
            rgba[i] = (byte)MathF.Round(rgba[i] * Disc(x + 0.5f, y + 0.5f, w, h));
        }

        return new PixelPicture(w, h, rgba);
    }

    // How much of the pixel at (px, py) lies inside the disc centred in a w × h picture, 0 to 1.
    private static float Disc(float px, float py, int w, int h)
    {
        var radius = Math.Min(w, h) / 2f;
        var distance = MathF.Sqrt((px - w / 2f) * (px - w / 2f) + (py - h / 2f) * (py - h / 2f));
        return Math.Clamp(radius - distance + 0.5f, 0f, 1f);
    }

    // How much of the pixel lies inside the figure: a round head above a wide rounded bust.
    private static float Silhouette(float px, float py, int side)
    {
        var s = side / 200f;
        var head = 36 * s - MathF.Sqrt((px - 100 * s) * (px - 100 * s) + (py - 80 * s) * (py - 80 * s));
        var (dx, dy) = ((px - 100 * s) / (70 * s), (py - 196 * s) / (62 * s));
        var bust = (1 - MathF.Sqrt(dx * dx + dy * dy)) * 62 * s;
        return Math.Clamp(Math.Max(head, bust) + 0.5f, 0f, 1f);
    }

    private static Rgba Mix(Rgba a, Rgba b, float t) => new(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));

    private static Rgba Over(Rgba under, Rgba over, float coverage) => Mix(under, over with { A = under.A }, coverage * over.A / 255f);

    private static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);

    private static void Put(byte[] rgba, int width, int x, int y, Rgba colour, float coverage)
    {
        var i = (y * width + x) * 4;
        rgba[i] = colour.R;
        rgba[i + 1] = colour.G;
        rgba[i + 2] = colour.B;
        rgba[i + 3] = (byte)MathF.Round(colour.A * coverage);
    }
}
