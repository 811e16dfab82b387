using System.Text.Json;
using Ludo.Engine.Logging;

namespace Ludo.Engine.Storage;

/// <summary>Reads and writes the JSON file of a <see cref="Prefs"/> store: one object whose members are integers or
/// strings. Writes go to a temporary file in the same folder that then replaces the real one, so a crash mid-write
/// leaves the previous file whole. A write that fails (a full disk, a folder that went read-only) keeps the values in
/// memory and is reported once, not on every change.</summary>
internal sealed class PrefsFile(string path, DevLog log)
{
    private bool _writeFailed;

    public string Path { get; } = path;

    private string TempPath => Path + ".tmp";

    public Dictionary<string, object> Read()
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var look = FileProbe.Look(Path);
        if (look is { Kind: FileKind.Missing, Error: null }) return values;
        if (look.Error != null) return Corrupt($"it cannot be examined ({look.Error})");
        if (look.Kind != FileKind.Regular) return Corrupt($"it is {look.Described}, not a regular file");
        if (look.Size > Prefs.MaxFileBytes) return Corrupt($"it is {look.Size} bytes long, more than the {Prefs.MaxFileBytes} allowed");
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Corrupt($"it could not be read: {e.Message}");
        }
        // The probe saw the size before the read; a file that grew past the cap meanwhile is refused all the same.
        if (bytes.Length > Prefs.MaxFileBytes) return Corrupt($"it grew to {bytes.Length} bytes while being read");
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return Corrupt($"the top level is {doc.RootElement.ValueKind}, not an object");
            foreach (var member in doc.RootElement.EnumerateObject())
                if (ValueOf(member.Value) is { } value) values[member.Name] = value;
                else log.Warning($"Preference '{member.Name}' in {Path} is {Describe(member.Value)}, not an integer or a string; skipped.");
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // JsonException: not JSON. InvalidOperationException: text that is not valid UTF-8, or an escaped lone
            // surrogate such as "\ud800", found when a name or string is decoded.
            return Corrupt(e.Message);
        }
    }

    public void Write(IReadOnlyDictionary<string, object> values)
    {
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    json.WriteStartObject();
                    foreach (var (key, value) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
                        if (value is int i) json.WriteNumber(key, i);
                        else json.WriteString(key, (string)value);
                    json.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, Path, overwrite: true);
            if (_writeFailed) log.Info($"Preferences are saved to {Path} again.");
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailed) log.Error($"Preferences could not be saved to {Path} ({e.Message}); changes are kept for this session only.");
            _writeFailed = true;
            RemoveTemp();
        }
    }

    private void RemoveTemp()
    {
        try
        {
            if (File.Exists(TempPath)) File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is replaced by the next write; the failure is already reported.
        }
    }

    private Dictionary<string, object> Corrupt(string reason)
    {
        log.Warning($"Preferences at {Path} are unreadable ({reason}); using defaults. {MoveAside()}");
        return new Dictionary<string, object>(StringComparer.Ordinal);
    }

    private static object? ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number when value.TryGetInt32(out var i) => i,
        _ => null,
    };

    private static string Describe(JsonElement value)
        => value.ValueKind == JsonValueKind.Number ? $"the number {value.GetRawText()}" : $"a {value.ValueKind.ToString().ToLowerInvariant()}";

    // Renames the file (or the link standing at its path) so that the next save starts afresh and the old one stays
    // for a developer to look at.
    private string MoveAside()
    {
        var stamped = $"{Path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var aside = stamped;
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stamped}-{n}";
        try
        {
            if (Directory.Exists(Path)) Directory.Move(Path, aside);
            else File.Move(Path, aside);
            return $"The file was moved to {aside}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"It could not be moved aside ({e.Message}).";
        }
    }
}
