namespace Ludo.Game.Platform;

/// <summary>A decoded picture: its size and its pixels as RGBA bytes, row by row from the top.</summary>
public sealed class DecodedPicture
{
    /// <summary>A picture of <paramref name="width"/> × <paramref name="height"/> with 4 bytes a pixel.</summary>
    public DecodedPicture(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a picture is at least 1 × 1, not {width} × {height}");
        if (rgba.Length != (long)width * height * 4)
            throw new ArgumentException($"{width} × {height} RGBA is {(long)width * height * 4} bytes, not {rgba.Length}", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, 4 bytes (red, green, blue, alpha) each.</summary>
    public byte[] Rgba { get; }
}
