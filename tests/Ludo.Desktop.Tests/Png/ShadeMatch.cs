using System.Numerics;
using Ludo.Engine.Rendering;

namespace Ludo.Desktop.Tests.Png;

/// <summary>Whether a pixel shows a colour as light and shade leave it: within a distance of the colour brightened or
/// darkened to fit the pixel (RGB, 0..255 a channel).</summary>
public static class ShadeMatch
{
    private const float Tolerance = 36;

    public static bool IsShadeOf((byte R, byte G, byte B) pixel, Rgba colour)
    {
        var seat = new Vector3(colour.R, colour.G, colour.B);
        var p = new Vector3(pixel.R, pixel.G, pixel.B);
        var brightness = Math.Clamp(Vector3.Dot(p, seat) / seat.LengthSquared(), 0.75f, 1.35f);
        return Vector3.Distance(p, Vector3.Min(seat * brightness, new Vector3(255))) <= Tolerance;
    }

    public static int CountShadesOf(PngImage image, Rgba colour) => CountShadesOf(image, colour, 0, 0, image.Width, image.Height);

    /// <summary>Counts within the rectangle whose top-left pixel is (<paramref name="left"/>, <paramref name="top"/>).</summary>
    public static int CountShadesOf(PngImage image, Rgba colour, int left, int top, int width, int height)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                if (IsShadeOf(image[x, y], colour)) count++;
        return count;
    }
}
