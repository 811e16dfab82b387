using Ludo.Game.Platform;
using Raylib_cs;

namespace Ludo.Desktop.Platform;

/// <summary>Decodes downloaded PNG pictures with raylib's image loader (CPU only: no window or GPU is needed) into
/// RGBA pixels.</summary>
public sealed class RaylibPictureDecoder : IPictureDecoder
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <inheritdoc />
    public unsafe DecodedPicture? Decode(byte[] fileBytes, out string error)
    {
        ArgumentNullException.ThrowIfNull(fileBytes);
        // raylib picks its loader by the type name alone, so bytes that are not a PNG are refused here with a reason
        // rather than left to its own log line.
        if (!fileBytes.AsSpan().StartsWith(PngSignature))
        {
            error = $"not a PNG ({fileBytes.Length} bytes without the PNG signature)";
            return null;
        }

        var image = Raylib.LoadImageFromMemory(".png", fileBytes);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            error = "the PNG could not be decoded";
            return null;
        }

        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            error = "";
            return new DecodedPicture(image.Width, image.Height, rgba);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
