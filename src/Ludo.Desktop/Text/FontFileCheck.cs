using System.Buffers.Binary;

namespace Ludo.Desktop.Text;

/// <summary>Checks that a font file is whole before raylib's TrueType reader sees it: that reader trusts the table
/// directory and reads wherever it points, so an empty or cut-short file would crash the process instead of failing.
/// The check covers the header and that every table lies inside the file; it cannot vouch for a table's contents.</summary>
public static class FontFileCheck
{
    private const int HeaderBytes = 12;
    private const int RecordBytes = 16;
    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null when <paramref name="data"/> looks like a whole font, else what is wrong with it.</summary>
    public static string? ProblemOf(ReadOnlySpan<byte> data)
    {
        if (data.IsEmpty) return "the file is empty";
        if (data.Length < HeaderBytes) return $"the file is {data.Length} bytes long, too short for a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F)) return "the file does not start as a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (HeaderBytes + (long)tables * RecordBytes > data.Length) return $"the file ends inside its list of {tables} tables";
        var found = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tables; i++)
        {
            var record = data.Slice(HeaderBytes + i * RecordBytes, RecordBytes);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length) return $"the table '{tag}' runs past the end of the file ({offset + length} of {data.Length} bytes)";
            found.Add(tag);
        }
        if (RequiredTables.FirstOrDefault(t => !found.Contains(t)) is { } missing) return $"the table '{missing}' is missing";
        return found.Contains("CFF ") || (found.Contains("glyf") && found.Contains("loca")) ? null : "the file has no glyph outlines";
    }
}
