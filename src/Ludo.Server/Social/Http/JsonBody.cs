using System.Text.Json;

namespace Ludo.Server.Social.Http;

/// <summary>Reads a small JSON object body, refusing one that is too large, not JSON or not an object.</summary>
public static class JsonBody
{
    /// <summary>The largest body read.</summary>
    public const int MaxBytes = 4096;

    /// <summary>The body's object, or null with a problem saying what is wrong with it.</summary>
    public static async Task<(JsonElement? Body, string Problem)> ReadObjectAsync(HttpRequest request)
    {
        if (request.ContentLength > MaxBytes)
        {
            return (null, $"the body is larger than {MaxBytes} bytes");
        }

        var buffer = new byte[MaxBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = await request.Body.ReadAsync(buffer.AsMemory(length), request.HttpContext.RequestAborted)) > 0)
        {
            length += read;
        }

        if (length > MaxBytes)
        {
            return (null, $"the body is larger than {MaxBytes} bytes");
        }

        try
        {
            using var document = JsonDocument.Parse(buffer.AsMemory(0, length));
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? (document.RootElement.Clone(), "")
                : (null, "the body is a JSON object");
        }
        catch (JsonException)
        {
            return (null, "the body is not JSON");
        }
    }

    /// <summary>The text field <paramref name="name"/>, or null when it is absent or not text.</summary>
    public static string? Text(JsonElement body, string name) =>
        body.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>The integer field <paramref name="name"/>, or null when it is absent or not an integer.</summary>
    public static long? Number(JsonElement body, string name) =>
        body.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number) ? number : null;
}
