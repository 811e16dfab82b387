using Ludo.Server.Storage;

namespace Ludo.Server.Social.Http;

/// <summary>The social account of a request's <c>Authorization: Bearer TOKEN</c> header.</summary>
public sealed class BearerAccounts(ISocialSignIn signIn)
{
    private const string Scheme = "Bearer ";

    /// <summary>The account whose valid token the request carries, or null.</summary>
    public async Task<SocialAccount?> OfAsync(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        return header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase)
            ? await signIn.AccountOfTokenAsync(header[Scheme.Length..].Trim())
            : null;
    }
}
