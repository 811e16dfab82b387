using Ludo.Server.Storage;

namespace Ludo.Server.Social;

/// <summary>What the game's sign-in asks of the social stand-in: whose access token this is.</summary>
public interface ISocialSignIn
{
    /// <summary>The social account of a token that is known and has not expired, or null.</summary>
    Task<SocialAccount?> AccountOfTokenAsync(string accessToken);
}
