using System.Text.Json;

namespace Ludo.Game.Platform;

/// <summary>Fills plain records from JSON text by exact key names: a key matches a property (or constructor
/// parameter) only with the same spelling and case, keys the record lacks are skipped, and a record property the
/// text lacks keeps its default.</summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Exact = new()
    {
        PropertyNameCaseInsensitive = false,
        PropertyNamingPolicy = null,
        IncludeFields = true,
    };

    /// <summary>The record read from <paramref name="jsonText"/>; false with a reason when the text is not JSON or its
    /// values do not fit the record's types.</summary>
    public static bool TryRead<T>(string jsonText, out T? record, out string error)
    {
        ArgumentNullException.ThrowIfNull(jsonText);
        try
        {
            record = JsonSerializer.Deserialize<T>(jsonText, Exact);
            if (record is null)
            {
                error = $"the JSON text is null, not a {typeof(T).Name}";
                return false;
            }

            error = "";
            return true;
        }
        catch (JsonException e)
        {
            record = default;
            error = $"not a {typeof(T).Name}: {e.Message}";
            return false;
        }
    }
}
