namespace Ludo.Protocol;

/// <summary>A frame a client received: a reply (with errors or not) or a pushed message, with its JSON text.</summary>
public sealed record IncomingFrame
{
    /// <summary>True for a pushed message, false for a reply.</summary>
    public required bool IsPush { get; init; }

    /// <summary>A reply's request id (0 on a push).</summary>
    public long Rid { get; init; }

    /// <summary>A push's short code ("" on a reply).</summary>
    public string ShortCode { get; init; } = "";

    /// <summary>The numbers and strings at the top of the frame's data; nested values are only in <see cref="JsonText"/>.</summary>
    public WireData Data { get; init; } = WireData.Empty;

    /// <summary>A failed reply's error; null when the reply is good or the frame is a push.</summary>
    public ProtocolError? Errors { get; init; }

    /// <summary>A failed reply's errors object as JSON text, as clients log it; "" otherwise.</summary>
    public string ErrorsJson { get; init; } = "";

    /// <summary>The whole frame as it came.</summary>
    public required string JsonText { get; init; }
}
