namespace Ludo.Game.Platform;

/// <summary>What the social sign-in stand-in answered to one call, or that it could not be reached. Holds the token of
/// a good answer, so it has no printed form.</summary>
internal sealed class StandInAnswer
{
    /// <summary>False when the server could not be reached or did not answer in time.</summary>
    public bool Reached { get; init; }

    /// <summary>The HTTP status; 0 when not reached.</summary>
    public int Status { get; init; }

    /// <summary>The access token of a log-in or account creation; "" otherwise.</summary>
    public string AccessToken { get; init; } = "";

    /// <summary>When that token expires.</summary>
    public DateTimeOffset Expires { get; init; }

    /// <summary>The account's display name, when the answer names it.</summary>
    public string DisplayName { get; init; } = "";

    /// <summary>The server's reason for a refusal, or why it was not reached; for the log.</summary>
    public string Reason { get; init; } = "";
}
