using Ludo.Server.Storage;

namespace Ludo.Server.Social;

/// <summary>Finds the account of an access token by the token's hash, refusing a token that has expired.</summary>
public sealed class SocialSignIn(IGameStore store, TimeProvider time) : ISocialSignIn
{
    /// <inheritdoc />
    public async Task<SocialAccount?> AccountOfTokenAsync(string accessToken)
    {
        if (string.IsNullOrEmpty(accessToken))
        {
            return null;
        }

        var owner = await store.FindTokenOwnerAsync(AccessTokens.HashOf(accessToken), time.GetUtcNow());
        return owner is null ? null : await store.GetSocialAccountAsync(owner);
    }
}
