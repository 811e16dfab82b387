/*
 * Turns one JSON text into an IncomingFrame, or into a reason why it is neither kind of frame.
 * TryRead parses the text into a document, tells push from reply by the fields present, and copies
 * what it needs into strings and numbers before the document is disposed. Flat supplies the
 * frame's data and TextOf the two parts of an error; both answer a wrong JSON kind with an empty
 * result instead of failing.
 */
using System.Text.Json;

namespace Ludo.Protocol;

/// <summary>Reads the frames a server sends, for clients (the game, tests, the load generator).</summary>
public static class IncomingReader
{
    /// <summary>Reads <paramref name="jsonText"/>; false with a reason when it is neither a reply nor a push.</summary>
    public static bool TryRead(string jsonText, out IncomingFrame frame, out string reason)
    {
        // The out parameter needs a value on every path, so a refused text still yields a frame
        // that carries the text, with Rid 0.
        frame = new IncomingFrame { IsPush = false, JsonText = jsonText };
        try
        {
            using var document = JsonDocument.Parse(jsonText);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                reason = "a frame is a JSON object";
                return false;
            }

            var data = root.TryGetProperty(FrameFields.Data, out var dataElement) ? Flat(dataElement) : WireData.Empty;
            // The push field is tested first, so a frame with both fields is a push and its rid is
            // ignored; a push field that is no string falls through to the rid test.
            if (root.TryGetProperty(FrameFields.Push, out var push) && push.ValueKind == JsonValueKind.String)
            {
                frame = new IncomingFrame { IsPush = true, ShortCode = push.GetString()!, Data = data, JsonText = jsonText };
                reason = "";
                return true;
            }

            if (!root.TryGetProperty(FrameFields.Rid, out var rid) || rid.ValueKind != JsonValueKind.Number || !rid.TryGetInt64(out var id))
            {
                reason = $"a frame has \"{FrameFields.Push}\" or \"{FrameFields.Rid}\"";
                return false;
            }

            ProtocolError? errors = null;
            var errorsJson = "";
            // Presence alone marks a failed reply: Errors is set even when the element is no
            // object, with code and message then "".
            if (root.TryGetProperty(FrameFields.Errors, out var errorElement))
            {
                errorsJson = errorElement.GetRawText();
                errors = new ProtocolError(TextOf(errorElement, FrameFields.Code), TextOf(errorElement, FrameFields.Message));
            }

            frame = new IncomingFrame { IsPush = false, Rid = id, Data = data, Errors = errors, ErrorsJson = errorsJson, JsonText = jsonText };
            reason = "";
            return true;
        }
        catch (JsonException exception)
        {
            reason = $"not JSON: {exception.Message}";
            return false;
        }
    }

    private static string TextOf(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : "";

    private static WireData Flat(JsonElement element)
    {
        var data = new WireData();
        if (element.ValueKind != JsonValueKind.Object)
        {
            return data;
        }

        foreach (var property in element.EnumerateObject())
        {
            // Other values are skipped: {"a":1,"b":1.5,"c":"x","d":true} keeps a and c, as 1.5 is
            // no 64-bit integer.
            switch (property.Value.ValueKind)
            {
                case JsonValueKind.String:
                    data.Set(property.Name, property.Value.GetString()!);
                    break;
                case JsonValueKind.Number when property.Value.TryGetInt64(out var number):
                    data.Set(property.Name, number);
                    break;
            }
        }

        return data;
    }
}
