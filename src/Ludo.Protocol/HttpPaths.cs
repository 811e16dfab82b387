namespace Ludo.Protocol;

/// <summary>The HTTP side of the server: the social sign-in stand-in, its picture endpoint and the store stand-in.
/// Bodies are JSON objects with the <see cref="HttpFields"/> names; a signed-in call carries
/// <c>Authorization: Bearer TOKEN</c> with the social access token.</summary>
public static class HttpPaths
{
    /// <summary>The WebSocket endpoint of the game protocol.</summary>
    public const string WebSocket = "/ws";

    /// <summary>GET: "ok" while the server runs.</summary>
    public const string Health = "/healthz";

    /// <summary>POST {displayName, password}: creates a social account; 201 {socialId, displayName, accessToken, expires},
    /// 409 when the name is taken, 400 for a name or password that is not allowed.</summary>
    public const string SocialAccounts = "/social/accounts";

    /// <summary>POST {displayName, password}: 200 {socialId, displayName, accessToken, expires}; 401 for a wrong name or
    /// password; 429 after too many failures.</summary>
    public const string SocialLogin = "/social/login";

    /// <summary>GET (bearer): 200 {socialId, displayName}; 401 for a token that is unknown or expired.</summary>
    public const string SocialMe = "/social/me";

    /// <summary>POST (bearer) {displayName}: befriends that account both ways; 200 {socialId, displayName}, 404 unknown,
    /// 409 already friends (or oneself).</summary>
    public const string SocialFriends = "/social/friends";

    /// <summary>POST (bearer) {gems}: records a test purchase for the token's player; 200 {purchaseId, gems}; 403 when
    /// test purchases are off; 400 for an amount that is not sold.</summary>
    public const string StorePurchase = "/store/purchase";

    /// <summary>GET <c>/{socialId}/picture?width=W&amp;height=H</c>: a PNG of that size drawn from the account.</summary>
    public static string Picture(string socialId, int width = 210, int height = 210) =>
        $"/{Uri.EscapeDataString(socialId)}/picture?width={width}&height={height}";
}
