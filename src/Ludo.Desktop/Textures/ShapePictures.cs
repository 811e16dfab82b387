using System.Numerics;
using Raylib_cs;

namespace Ludo.Desktop.Textures;

/// <summary>White shapes on transparent ground, tinted where they are used (UI pictures, particles, decals).</summary>
public static class ShapePictures
{
    private static readonly Vector2 Mid = new(0.5f, 0.5f);

    public static Image Star()
    {
        var points = Sdf.StarPoints(new Vector2(0.5f, 0.53f), 0.47f, 0.2f);
        return new PixelCanvas(256, 256).Paint(p => Sdf.Polygon(p, points), Vector4.One).ToImage();
    }

    public static Image Circle() => new PixelCanvas(256, 256).Paint(p => Sdf.Circle(p, Mid, 0.48f), Vector4.One).ToImage();

    public static Image Ring() => new PixelCanvas(256, 256).Paint(p => Sdf.Ring(p, Mid, 0.42f, 0.1f), Vector4.One).ToImage();

    /// <summary>A thick ring for a radial fill (a turn timer round a picture).</summary>
    public static Image TimerRing() => new PixelCanvas(256, 256).Paint(p => Sdf.Ring(p, Mid, 0.43f, 0.13f), Vector4.One).ToImage();

    /// <summary>A soft round glow, brightest in the middle, for particles.</summary>
    public static Image Glow() => new PixelCanvas(128, 128).Fill(p =>
    {
        var d = Math.Clamp(Vector2.Distance(p, Mid) / 0.5f, 0f, 1f);
        var a = MathF.Pow(1f - d, 2.2f);
        return new Vector4(1f, 1f, 1f, a);
    }).ToImage();
}
