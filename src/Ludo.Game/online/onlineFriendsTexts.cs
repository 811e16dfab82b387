namespace Ludo.Game.Online;

/// <summary>What the friends panel says about adding a friend by name.</summary>
public static class onlineFriendsTexts
{
    /// <summary>The list is empty.</summary>
    public const string NoFriends = "No friends yet: add one by display name below.";

    /// <summary>The list could not be had (not signed in, or the server is gone) and shows no row.</summary>
    public const string ListNotLoaded = "Your friends show here once you are signed in.";

    /// <summary>The field is blank.</summary>
    public const string TypeAName = "Type your friend's display name.";

    /// <summary>No signed-in player to add for.</summary>
    public const string SignInFirst = "Sign in to add friends.";

    /// <summary>The server could not be reached.</summary>
    public const string NotReachable = "The server cannot be reached.";

    /// <summary>The token was refused.</summary>
    public const string SignInAgain = "Sign in again to add friends.";

    /// <summary>The challenge is on its way.</summary>
    public const string WaitingForAnswer = "Waiting for your friend's answer…";

    /// <summary>The server did not deliver the challenge; <paramref name="reason"/> is its message, written for people.</summary>
    public static string ChallengeNotSent(string reason) => $"Not delivered: {reason}.";

    /// <summary>While the stand-in answers.</summary>
    public static string Adding(string name) => $"Adding {name}…";

    /// <summary>The friendship is made.</summary>
    public static string Added(string name) => $"{name} is now your friend.";

    /// <summary>No account has that name.</summary>
    public static string NoSuchPlayer(string name) => $"No player is called {name}.";

    /// <summary>The two are friends already, or the name is the player's own.</summary>
    public static string AlreadyFriends(string name) => $"{name} is a friend already (or is you).";

    /// <summary>Why the stand-in did not add the friend.</summary>
    public static string Refusal(string name, bool reached, int status, string reason) => !reached ? NotReachable : status switch
    {
        404 => NoSuchPlayer(name),
        409 => AlreadyFriends(name),
        401 => SignInAgain,
        400 when reason.Length > 0 => $"Not added: {reason}.",
        _ => $"{name} was not added (HTTP {status}).",
    };
}
