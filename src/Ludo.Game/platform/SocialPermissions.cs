namespace Ludo.Game.Platform;

/// <summary>The read permissions a social log-in may ask for.</summary>
public static class SocialPermissions
{
    /// <summary>The player's public profile: name and picture.</summary>
    public const string PublicProfile = "public_profile";

    /// <summary>The player's e-mail address.</summary>
    public const string Email = "email";

    /// <summary>The player's friends who also play.</summary>
    public const string UserFriends = "user_friends";

    /// <summary>The permissions sign-in asks for, in its order.</summary>
    public static readonly IReadOnlyList<string> Read = [PublicProfile, Email, UserFriends];
}
