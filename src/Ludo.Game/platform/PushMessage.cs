using Ludo.Protocol;

namespace Ludo.Game.Platform;

/// <summary>A message the backend pushed: its short code, the numbers and strings of its data by key, and its JSON
/// text. Numbers read back as 32-bit integers, as the game reads all pushed data.</summary>
public sealed class PushMessage
{
    private PushMessage(string shortCode, WireData data, string jsonText)
    {
        ShortCode = shortCode;
        Data = data;
        JsonText = jsonText;
    }

    /// <summary>The message's short code.</summary>
    public string ShortCode { get; }

    /// <summary>The numbers and strings at the top of the message's data.</summary>
    public WireData Data { get; }

    /// <summary>The whole message as it came.</summary>
    public string JsonText { get; }

    /// <summary>The push of a received frame.</summary>
    public static PushMessage From(IncomingFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        if (!frame.IsPush) throw new ArgumentException($"frame is a reply to request {frame.Rid}, not a push", nameof(frame));
        return new PushMessage(frame.ShortCode, frame.Data, frame.JsonText);
    }

    /// <summary>The number under <paramref name="key"/> as a 32-bit integer; false when absent or text, and the
    /// handler stops there.</summary>
    public bool TryGetNumber(string key, out int value) => Data.TryGetInt32(key, out value);

    /// <summary>The text under <paramref name="key"/>; false when absent or a number.</summary>
    public bool TryGetText(string key, out string text) => Data.TryGetText(key, out text);
}
