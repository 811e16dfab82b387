namespace Ludo.Game.Platform;

/// <summary>The outcome of a social log-in: the access token and account name, or a clear error. The token is never in
/// <see cref="ToString"/>, so a result written to the log shows no token.</summary>
public sealed class SocialLoginResult
{
    private SocialLoginResult(SocialLoginError error, string errorText, string accessToken, string displayName, IReadOnlyList<string> permissions)
    {
        Error = error;
        ErrorText = errorText;
        AccessToken = accessToken;
        DisplayName = displayName;
        Permissions = permissions;
    }

    /// <summary>True when the player is logged in.</summary>
    public bool Succeeded => Error == SocialLoginError.None;

    /// <summary>Why it failed; <see cref="SocialLoginError.None"/> on success.</summary>
    public SocialLoginError Error { get; }

    /// <summary>What to tell the player about a failure ("wrong name or password"); "" on success.</summary>
    public string ErrorText { get; }

    /// <summary>The access token; "" on failure.</summary>
    public string AccessToken { get; }

    /// <summary>The account's display name when the server said it; "" otherwise.</summary>
    public string DisplayName { get; }

    /// <summary>The read permissions granted (those asked for); empty on failure.</summary>
    public IReadOnlyList<string> Permissions { get; }

    /// <summary>A success.</summary>
    public static SocialLoginResult LoggedIn(string accessToken, string displayName, IReadOnlyList<string> permissions) =>
        new(SocialLoginError.None, "", accessToken, displayName, permissions);

    /// <summary>A failure, with the words the player sees for <paramref name="error"/> unless <paramref name="text"/> is given.</summary>
    public static SocialLoginResult Failed(SocialLoginError error, string? text = null) =>
        new(error, text ?? TextOf(error), "", "", []);

    /// <summary>What the player is told for <paramref name="error"/>.</summary>
    public static string TextOf(SocialLoginError error) => error switch
    {
        SocialLoginError.None => "",
        SocialLoginError.WrongNameOrPassword => "wrong name or password",
        SocialLoginError.NameTaken => "name taken",
        SocialLoginError.TooManyTries => "too many tries, wait a minute",
        SocialLoginError.ServerNotReachable => "server not reachable",
        SocialLoginError.NotAllowed => "enter a display name and a password",
        SocialLoginError.Cancelled => "log-in cancelled",
        SocialLoginError.Busy => "a log-in is already under way",
        _ => "the server could not log you in",
    };

    /// <summary>"logged in as NAME", or the error text.</summary>
    public override string ToString() => Succeeded ? $"logged in as {DisplayName}" : ErrorText;
}
