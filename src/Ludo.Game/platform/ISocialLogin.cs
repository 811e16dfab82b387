namespace Ludo.Game.Platform;

/// <summary>The social network log-in that sign-in uses, and the operations its dialog drives. Every call is made on the
/// frame loop and every callback comes on it.</summary>
public interface ISocialLogin
{
    /// <summary>Raised on the loop when a log-in needs a name and password: the sign-in dialog shows itself and answers
    /// with <see cref="LogIn"/>, <see cref="CreateAccount"/> or <see cref="CancelLogIn"/>.</summary>
    event Action? CredentialsNeeded;

    /// <summary>True once <see cref="Init"/> has read what was kept from the last start.</summary>
    bool IsInitialized { get; }

    /// <summary>True while the player holds an access token that has not expired.</summary>
    bool IsLoggedIn { get; }

    /// <summary>The current access token; "" when logged out.</summary>
    string AccessToken { get; }

    /// <summary>True while a log-in waits for the dialog's name and password.</summary>
    bool IsAwaitingCredentials { get; }

    /// <summary>Reads the sign-in kept from the last start and calls <paramref name="onInitComplete"/> on the loop.</summary>
    void Init(Action onInitComplete);

    /// <summary>Announces that the app is in use.</summary>
    void ActivateApp();

    /// <summary>Logs in asking for <paramref name="permissions"/>: at once with a kept token the server still accepts,
    /// else through the dialog (<see cref="CredentialsNeeded"/>). <paramref name="onResult"/> gets the outcome once.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> onResult);

    /// <summary>Logs in to an existing account; a success also ends a log-in waiting for the dialog.</summary>
    void LogIn(string displayName, string password, Action<SocialLoginResult> onResult);

    /// <summary>Creates an account and logs in to it; a success also ends a log-in waiting for the dialog.</summary>
    void CreateAccount(string displayName, string password, Action<SocialLoginResult> onResult);

    /// <summary>Ends a log-in waiting for the dialog with <see cref="SocialLoginError.Cancelled"/>.</summary>
    void CancelLogIn();

    /// <summary>Forgets the token, here and on disk.</summary>
    void LogOut();
}
