namespace Ludo.Protocol;

/// <summary>The codes of a reply's errors.</summary>
public static class ErrorCodes
{
    /// <summary>The frame is not a JSON object of the request form.</summary>
    public const string Malformed = "MALFORMED";

    /// <summary>The frame is larger than the server reads.</summary>
    public const string TooLarge = "TOO_LARGE";

    /// <summary>Too many requests in a short time.</summary>
    public const string RateLimited = "RATE_LIMITED";

    /// <summary>No such operation.</summary>
    public const string UnknownOperation = "UNKNOWN_OPERATION";

    /// <summary>No such event key in that scope.</summary>
    public const string UnknownEvent = "UNKNOWN_EVENT";

    /// <summary>A field or attribute the operation needs is absent.</summary>
    public const string Missing = "MISSING_FIELD";

    /// <summary>A field or attribute has the wrong type or an impossible value.</summary>
    public const string Invalid = "INVALID_FIELD";

    /// <summary>A field or attribute the operation does not know.</summary>
    public const string Unknown = "UNKNOWN_FIELD";

    /// <summary>The operation needs a signed-in player.</summary>
    public const string NotSignedIn = "NOT_SIGNED_IN";

    /// <summary>The access token is unknown or has expired.</summary>
    public const string BadToken = "BAD_TOKEN";

    /// <summary>No such challenge, or the sender does not play it.</summary>
    public const string NotInChallenge = "NOT_IN_CHALLENGE";

    /// <summary>No such player or match.</summary>
    public const string NotFound = "NOT_FOUND";

    /// <summary>The rules refuse the roll or move (the message says why).</summary>
    public const string Refused = "REFUSED";

    /// <summary>The balance is short of what the operation costs.</summary>
    public const string ShortBalance = "SHORT_BALANCE";

    /// <summary>The operation was already done and is not repeated.</summary>
    public const string AlreadyDone = "ALREADY_DONE";

    /// <summary>The server failed; nothing was changed.</summary>
    public const string Internal = "INTERNAL";
}
