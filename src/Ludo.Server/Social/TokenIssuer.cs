using Ludo.Server.Hosting;
using Ludo.Server.Storage;

namespace Ludo.Server.Social;

/// <summary>Gives an account a new access token that lasts <see cref="ServerOptions.TokenLifetime"/>.</summary>
public sealed class TokenIssuer(IGameStore store, ServerOptions options, TimeProvider time)
{
    /// <summary>The new token (to hand to the account's owner only) and when it expires.</summary>
    public async Task<(string Token, DateTimeOffset Expires)> IssueAsync(string socialId)
    {
        var token = AccessTokens.New();
        var expires = time.GetUtcNow() + options.TokenLifetime;
        await store.AddAccessTokenAsync(socialId, AccessTokens.HashOf(token), expires);
        return (token, expires);
    }
}
