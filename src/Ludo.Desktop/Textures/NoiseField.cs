using Raylib_cs;

namespace Ludo.Desktop.Textures;

/// <summary>A grid of smooth noise values in 0..1 made with raylib's Perlin noise image.</summary>
public sealed class NoiseField
{
    private readonly float[] _values;
    private readonly int _width;
    private readonly int _height;

    public unsafe NoiseField(int width, int height, int offsetX, int offsetY, float scale)
    {
        _width = width;
        _height = height;
        var image = Raylib.GenImagePerlinNoise(width, height, offsetX, offsetY, scale);
        var colours = Raylib.LoadImageColors(image);
        _values = new float[width * height];
        for (var i = 0; i < _values.Length; i++) _values[i] = colours[i].R / 255f;
        Raylib.UnloadImageColors(colours);
        Raylib.UnloadImage(image);
    }

    /// <summary>The value at a point of the unit square, wrapping round, blended between the four nearest samples so that a
    /// small field can stretch over a large picture.</summary>
    public float At(float u, float v)
    {
        var fx = u * _width - 0.5f;
        var fy = v * _height - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var top = float.Lerp(Sample(x0, y0), Sample(x0 + 1, y0), tx);
        var bottom = float.Lerp(Sample(x0, y0 + 1), Sample(x0 + 1, y0 + 1), tx);
        return float.Lerp(top, bottom, ty);
    }

    private float Sample(int x, int y)
    {
        x %= _width;
        y %= _height;
        return _values[(y < 0 ? y + _height : y) * _width + (x < 0 ? x + _width : x)];
    }
}
