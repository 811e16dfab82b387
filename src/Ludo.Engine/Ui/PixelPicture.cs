namespace Ludo.Engine.Ui;

/// <summary>A decoded picture handed to the UI at run time (a seat's avatar fetched from the server): rows top to
/// bottom, four bytes a pixel (red, green, blue, alpha). The pixels are copied in, so the picture never changes; the
/// host makes one texture of it and frees it once no image shows it.</summary>
public sealed class PixelPicture
{
    /// <summary>The largest side accepted, in pixels.</summary>
    public const int MaxSide = 4096;

    private readonly byte[] _rgba;

    /// <summary>Copies <paramref name="rgba"/>, which must hold exactly <paramref name="width"/> × <paramref name="height"/>
    /// × 4 bytes; anything else is refused with the sizes named.</summary>
    public PixelPicture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
            throw new ArgumentOutOfRangeException(nameof(width), $"A picture is 1 to {MaxSide} pixels a side, not {width}×{height}.");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"A {width}×{height} picture needs {width * height * 4} bytes of RGBA, not {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        _rgba = rgba.ToArray();
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, rows top to bottom, RGBA.</summary>
    public ReadOnlySpan<byte> Rgba => _rgba;
}
