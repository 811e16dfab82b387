using System.Numerics;
using Raylib_cs;

namespace Ludo.Desktop.Textures;

/// <summary>A picture being painted in memory, pixel by pixel, before it becomes a raylib image.</summary>
public sealed class PixelCanvas
{
    private readonly Vector4[] _pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Sets every pixel from a function of its centre in the unit square (x right, y down).</summary>
    public PixelCanvas Fill(Func<Vector2, Vector4> colour)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                _pixels[y * Width + x] = colour(Centre(x, y));
        return this;
    }

    /// <summary>Lays <paramref name="colour"/> over the picture wherever the signed distance is negative, with a
    /// one-pixel soft edge.</summary>
    public PixelCanvas Paint(Func<Vector2, float> distance, Vector4 colour)
    {
        var pixel = 1f / Math.Min(Width, Height);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var coverage = Math.Clamp(0.5f - distance(Centre(x, y)) / pixel, 0f, 1f) * colour.W;
                if (coverage <= 0f) continue;
                ref var dst = ref _pixels[y * Width + x];
                var alpha = coverage + dst.W * (1f - coverage);
                var rgb = (new Vector3(colour.X, colour.Y, colour.Z) * coverage + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1f - coverage)) / MathF.Max(alpha, 1e-6f);
                dst = new Vector4(rgb, alpha);
            }
        return this;
    }

    private Vector2 Centre(int x, int y) => new((x + 0.5f) / Width, (y + 0.5f) / Height);

    /// <summary>A raylib image of the picture (RGBA, 8 bits a channel); the caller unloads it.</summary>
    public unsafe Image ToImage()
    {
        var image = Raylib.GenImageColor(Width, Height, Color.Blank);
        var target = new Span<Color>(image.Data, Width * Height);
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = Vector4.Clamp(_pixels[i], Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            target[i] = new Color((byte)p.X, (byte)p.Y, (byte)p.Z, (byte)p.W);
        }
        return image;
    }
}
