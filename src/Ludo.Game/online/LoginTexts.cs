namespace Ludo.Game.Online;

/// <summary>What the sign-in screen tells the player.</summary>
public static class LoginTexts
{
    /// <summary>The server cannot be reached, or the social log-in is not ready to reach it.</summary>
    public const string NotReachable = "server not reachable";

    /// <summary>The backend refused the sign-in for a reason other than the connection.</summary>
    public const string Refused = "the server could not sign you in";

    /// <summary>The embedded server is on its way up.</summary>
    public const string Starting = "Starting the server…";

    /// <summary>The embedded server could not start; the words after it say why.</summary>
    public const string Unavailable = "The server could not start, so online play is off";

    /// <summary>The game was started without a server.</summary>
    public const string Offline = "No server: online play is off";
}
