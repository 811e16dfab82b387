namespace Ludo.Game.Platform;

/// <summary>Why a social log-in did not succeed.</summary>
public enum SocialLoginError
{
    /// <summary>It succeeded.</summary>
    None,

    /// <summary>No account has that name, or the password is not its own.</summary>
    WrongNameOrPassword,

    /// <summary>An account with that name exists already.</summary>
    NameTaken,

    /// <summary>Too many failed log-ins for that name within a minute.</summary>
    TooManyTries,

    /// <summary>The server could not be reached (not started, gone, or too slow).</summary>
    ServerNotReachable,

    /// <summary>The name or password is not one the server allows (blank, too short, too long).</summary>
    NotAllowed,

    /// <summary>The player closed the sign-in dialog.</summary>
    Cancelled,

    /// <summary>A log-in is already under way.</summary>
    Busy,

    /// <summary>The server answered in a way the game does not know.</summary>
    ServerError,
}
