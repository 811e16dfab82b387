using System.Text.Json;
using Ludo.Engine.Logging;

namespace Ludo.Engine.Storage;

/// <summary>Reads and writes the JSON file of a <see cref="Prefs"/> store: one object whose members are integers or
/// strings. Writes go to a temporary file in the same folder that then replaces the real one, so a crash mid-write
/// leaves the previous file whole.</summary>
internal sealed class PrefsFile(string path, DevLog log)
{
    public string Path { get; } = path;

    private string TempPath => Path + ".tmp";

    public Dictionary<string, object> Read()
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!File.Exists(Path)) return values;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences at {Path} could not be read ({e.Message}); using defaults.");
            return values;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException($"the top level is {doc.RootElement.ValueKind}, not an object");
            foreach (var member in doc.RootElement.EnumerateObject())
                if (ValueOf(member.Value) is { } value) values[member.Name] = value;
                else log.Warning($"Preference '{member.Name}' in {Path} is {Describe(member.Value)}, not an integer or a string; skipped.");
            return values;
        }
        catch (JsonException e)
        {
            log.Warning($"Preferences at {Path} are corrupt ({e.Message}); using defaults. {MoveAside()}");
            return new Dictionary<string, object>(StringComparer.Ordinal);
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
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences could not be saved to {Path} ({e.Message}); the change is kept for this session only.");
            if (File.Exists(TempPath)) File.Delete(TempPath);
        }
    }

    private static object? ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number when value.TryGetInt32(out var i) => i,
        _ => null,
    };

    private static string Describe(JsonElement value)
        => value.ValueKind == JsonValueKind.Number ? $"the number {value.GetRawText()}" : $"a {value.ValueKind.ToString().ToLowerInvariant()}";

    private string MoveAside()
    {
        var stamped = $"{Path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var aside = stamped;
        for (var n = 2; File.Exists(aside); n++) aside = $"{stamped}-{n}";
        try
        {
            File.Move(Path, aside);
            return $"The file was moved to {aside}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"It could not be moved aside ({e.Message}).";
        }
    }
}
