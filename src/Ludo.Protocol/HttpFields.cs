namespace Ludo.Protocol;

/// <summary>The field names of the HTTP bodies of <see cref="HttpPaths"/>.</summary>
public static class HttpFields
{
    /// <summary>String: a display name.</summary>
    public const string DisplayName = "displayName";

    /// <summary>String: a password (only ever sent, never returned).</summary>
    public const string Password = "password";

    /// <summary>String: a social account's id.</summary>
    public const string SocialId = "socialId";

    /// <summary>String: an access token.</summary>
    public const string AccessToken = "accessToken";

    /// <summary>String: when the token expires, ISO 8601.</summary>
    public const string Expires = "expires";

    /// <summary>Number: gems bought.</summary>
    public const string Gems = "gems";

    /// <summary>Number: a recorded purchase's id.</summary>
    public const string PurchaseId = "purchaseId";

    /// <summary>String: why a request was refused.</summary>
    public const string Error = "error";
}
