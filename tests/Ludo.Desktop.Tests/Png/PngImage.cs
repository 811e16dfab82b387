/*
 * Decodes a PNG held in memory so that tests can read single pixels. Decode takes the size and
 * format from the first chunk, joins the IDAT chunks, inflates them and has ScanlineFilters undo
 * the row filters; the indexer then reads the resulting bytes. Other pixel formats and interlaced
 * files are refused with an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ludo.Desktop.Tests.Png;

/// <summary>A decoded 8-bit RGB or RGBA PNG (non-interlaced), enough to check the game's screenshots.</summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    /// <summary>
    /// Rows from top to bottom without gaps, _channels bytes to a pixel.
    /// </summary>
    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        _channels = channels;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The red, green and blue of a pixel (top-left origin).</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // In an RGBA image 4 pixels wide, pixel (1, 2) starts at (2 * 4 + 1) * 4 = 36; a
            // fourth byte, alpha, is not returned.
            var i = (y * Width + x) * _channels;
            return (_pixels[i], _pixels[i + 1], _pixels[i + 2]);
        }
    }

    /// <summary>Width and height from the IHDR chunk, without decoding the pixels.</summary>
    public static (int Width, int Height) ReadSize(byte[] file)
    {
        CheckSignature(file);
        // Chunks is lazy, so First reads one chunk and leaves the rest of the file untouched.
        var (type, data) = Chunks(file).First();
        if (type != "IHDR") throw new InvalidDataException($"The first chunk is {type}, not IHDR.");
        return (BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(4)));
    }

    public static PngImage Decode(byte[] file)
    {
        var (width, height) = ReadSize(file);
        var header = Chunks(file).First().Data;
        // The IHDR data holds width in bytes 0 to 3 and height in 4 to 7, then depth at 8, colour
        // type at 9 and interlace at 12.
        var (bitDepth, colourType, interlace) = (header[8], header[9], header[12]);
        if (bitDepth != 8 || colourType is not (2 or 6) || interlace != 0)
            throw new InvalidDataException($"Only 8-bit non-interlaced RGB or RGBA is read here (depth {bitDepth}, colour type {colourType}, interlace {interlace}).");
        var channels = colourType == 6 ? 4 : 3;
        using var compressed = new MemoryStream();
        // The IDAT chunks are slices of one zlib stream, so they must be joined in file order
        // before inflating.
        foreach (var (type, data) in Chunks(file))
            if (type == "IDAT") compressed.Write(data);
        // Writing left the position at the end; without the rewind the inflater would read
        // nothing.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, channels, ScanlineFilters.Undo(raw.ToArray(), width, height, channels));
    }

    private static void CheckSignature(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file: the signature is missing.");
    }

    private static IEnumerable<(string Type, byte[] Data)> Chunks(byte[] file)
    {
        // The first chunk follows the 8 signature bytes.
        var at = 8;
        while (at + 8 <= file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            yield return (type, file.AsSpan(at + 8, length).ToArray());
            if (type == "IEND") yield break;
            // Besides its data a chunk has 12 bytes: length, type and CRC, 4 each. An IHDR with 13
            // data bytes at 8 puts the next chunk at 33.
            at += 12 + length;
        }
    }
}
