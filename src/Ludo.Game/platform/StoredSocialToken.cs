namespace Ludo.Game.Platform;

/// <summary>What is kept of a log-in for the next start: the access token and when it expires, never the password.
/// <see cref="ToString"/> leaves the token out.</summary>
public sealed class StoredSocialToken(string accessToken, DateTimeOffset expires)
{
    /// <summary>The access token.</summary>
    public string AccessToken { get; } = accessToken;

    /// <summary>When the server stops accepting it.</summary>
    public DateTimeOffset Expires { get; } = expires;

    /// <summary>True once <paramref name="now"/> has reached <see cref="Expires"/>.</summary>
    public bool HasExpiredAt(DateTimeOffset now) => now >= Expires;

    /// <summary>"a token that expires at …".</summary>
    public override string ToString() => $"a token that expires at {Expires:O}";
}
