using System.Numerics;
using Raylib_cs;

namespace Ludo.Desktop.Textures;

/// <summary>Textures for 3D surfaces: near-white so that the renderer's colour decides the hue, with only the pattern in them.</summary>
public static class SurfacePictures
{
    /// <summary>Wood grain: long bands running along x, bent by noise, with fine streaks.</summary>
    public static Image Wood()
    {
        var bend = new NoiseField(96, 96, 0, 0, 3f);
        var fine = new NoiseField(256, 256, 97, 13, 24f);
        return new PixelCanvas(512, 512).Fill(p =>
        {
            var t = p.Y * 14f + bend.At(p.X, p.Y) * 3.5f + MathF.Sin(p.X * MathF.Tau) * 0.25f;
            var band = MathF.Pow(0.5f + 0.5f * MathF.Sin(t * MathF.Tau), 4f);
            var v = 1f - 0.2f * band - 0.1f * fine.At(p.X * 0.25f, p.Y);
            return new Vector4(v, v * 0.96f, v * 0.9f, 1f);
        }).ToImage();
    }

    /// <summary>Felt: a soft, fine mottle.</summary>
    public static Image Felt()
    {
        var coarse = new NoiseField(64, 64, 5, 5, 6f);
        var fine = new NoiseField(256, 256, 40, 80, 40f);
        return new PixelCanvas(256, 256).Fill(p =>
        {
            var v = 0.86f + 0.08f * coarse.At(p.X, p.Y) + 0.06f * fine.At(p.X, p.Y);
            return new Vector4(v, v, v, 1f);
        }).ToImage();
    }

    /// <summary>A die face: white with a soft darker rim so that the cube's edges read.</summary>
    public static Image Die() => new PixelCanvas(128, 128).Fill(p =>
    {
        var edge = MathF.Min(MathF.Min(p.X, 1f - p.X), MathF.Min(p.Y, 1f - p.Y));
        var v = 0.82f + 0.18f * Math.Clamp(edge / 0.12f, 0f, 1f);
        return new Vector4(v, v, v, 1f);
    }).ToImage();

    public static Image Checker() => Raylib.GenImageChecked(256, 256, 32, 32, Color.White, new Color(205, 205, 205, 255));

    /// <summary>White at the top to grey at the bottom.</summary>
    public static Image Gradient() => Raylib.GenImageGradientLinear(256, 256, 0, Color.White, new Color(150, 150, 150, 255));
}
