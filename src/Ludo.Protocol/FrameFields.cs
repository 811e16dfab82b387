namespace Ludo.Protocol;

/// <summary>The top-level field names of the frames the server sends.</summary>
public static class FrameFields
{
    /// <summary>Number, on a reply: the id of the request it answers.</summary>
    public const string Rid = "rid";

    /// <summary>Object, on a reply that failed: "code" and "message".</summary>
    public const string Errors = "errors";

    /// <summary>Object: a reply's or a push's data.</summary>
    public const string Data = "data";

    /// <summary>String, on a push: its short code.</summary>
    public const string Push = "push";

    /// <summary>String, inside errors: the error's code (<see cref="ErrorCodes"/>).</summary>
    public const string Code = "code";

    /// <summary>String, inside errors: what went wrong, for people.</summary>
    public const string Message = "message";
}
