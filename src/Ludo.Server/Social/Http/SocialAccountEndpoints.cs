/*
 * Serves account creation, login and the token owner lookup for social accounts. Creation and
 * login both read a small JSON body, check its fields, work with the store and the password
 * hasher, and end in SignedInAsync, which issues the token. Login also consults the rate limiter
 * before it does any password work and reports each failed attempt back to it. The owner lookup
 * needs only the bearer header.
 */
using Ludo.Protocol;
using Ludo.Server.Accounts;
using Ludo.Server.Storage;

namespace Ludo.Server.Social.Http;

/// <summary>Creating an account, logging in and asking whose token this is. Passwords and tokens never reach a log:
/// the log lines name the account only.</summary>
public sealed partial class SocialAccountEndpoints(
    IGameStore store, TokenIssuer tokens, LoginRateLimiter limiter, BearerAccounts bearer, ILogger<SocialAccountEndpoints> logger)
{
    /// <summary>POST {displayName, password}: 201 with a token; 400 for a name or password not allowed; 409 when taken.</summary>
    public async Task<IResult> CreateAsync(HttpRequest request)
    {
        var (body, problem) = await JsonBody.ReadObjectAsync(request);
        if (body is not { } fields)
        {
            return HttpReplies.Error(StatusCodes.Status400BadRequest, problem);
        }

        // Normalize reuses the problem variable, so the reply below carries its reason and not the
        // body reader's.
        var name = DisplayNames.Normalize(JsonBody.Text(fields, HttpFields.DisplayName), out problem);
        if (name is null)
        {
            return HttpReplies.Error(StatusCodes.Status400BadRequest, problem);
        }

        var password = JsonBody.Text(fields, HttpFields.Password);
        // Both bounds are allowed lengths. The check comes before hashing, so text of a refused
        // length is never hashed.
        if (password is null || password.Length is < PasswordHasher.MinLength or > PasswordHasher.MaxLength)
        {
            return HttpReplies.Error(StatusCodes.Status400BadRequest,
                $"a password is text of {PasswordHasher.MinLength} to {PasswordHasher.MaxLength} characters");
        }

        // The iteration count is stored beside hash and salt, so each account carries the count
        // its hash was made with.
        var (hash, salt) = PasswordHasher.HashNew(password);
        var account = await store.CreateSocialAccountAsync(name, hash, salt, PasswordHasher.Iterations);
        // There is no lookup beforehand: the store's null is the only sign that the name is taken.
        if (account is null)
        {
            return HttpReplies.Error(StatusCodes.Status409Conflict, "that display name is taken");
        }

        LogCreated(account.SocialId, account.DisplayName);
        return await SignedInAsync(account, StatusCodes.Status201Created);
    }

    /// <summary>POST {displayName, password}: 200 with a token; 401 for a wrong name or password; 429 after too many
    /// failures for that name within a minute.</summary>
    public async Task<IResult> LoginAsync(HttpRequest request)
    {
        var (body, problem) = await JsonBody.ReadObjectAsync(request);
        if (body is not { } fields)
        {
            return HttpReplies.Error(StatusCodes.Status400BadRequest, problem);
        }

        var name = JsonBody.Text(fields, HttpFields.DisplayName)?.Trim();
        var password = JsonBody.Text(fields, HttpFields.Password);
        if (name is null || password is null)
        {
            return HttpReplies.Error(StatusCodes.Status400BadRequest, "a login has a displayName and a password");
        }

        // Checked before the store and the hasher are used. A refused attempt is not recorded as
        // another failure.
        if (limiter.IsLimited(name))
        {
            LogLimited(name);
            return HttpReplies.Error(StatusCodes.Status429TooManyRequests, "too many failed logins for that name; try again in a minute");
        }

        // No account can be created with a password above MaxLength, so the lookup is skipped and
        // the attempt goes on as if the name were unknown.
        var account = password.Length <= PasswordHasher.MaxLength ? await store.FindSocialAccountAsync(name) : null;
        if (account is null)
        {
            // Without an account there is no hash to compare, so the time of a check is spent
            // here; otherwise a quicker answer would reveal that the name does not exist.
            PasswordHasher.SpendCheckTime(password);
        }

        // The null test must come first, since Matches needs an account. Both cases share one
        // reply, which does not tell which part was wrong.
        if (account is null || !PasswordHasher.Matches(password, account))
        {
            // Failures count against the name as typed and trimmed, whether or not an account has
            // it.
            limiter.RecordFailure(name);
            LogFailed(name);
            return HttpReplies.Error(StatusCodes.Status401Unauthorized, "wrong display name or password");
        }

        return await SignedInAsync(account, StatusCodes.Status200OK);
    }

    /// <summary>GET (bearer): 200 {socialId, displayName}; 401 for a token that is unknown or expired.</summary>
    public async Task<IResult> MeAsync(HttpRequest request) => await bearer.OfAsync(request) is { } account
        ? HttpReplies.Fields(StatusCodes.Status200OK, (HttpFields.SocialId, account.SocialId), (HttpFields.DisplayName, account.DisplayName))
        : HttpReplies.Error(StatusCodes.Status401Unauthorized, "the access token is unknown or has expired");

    /// <summary>
    /// Each call issues a token, so callers must have created the account or checked its password
    /// first. The expiry is written in the round-trip "O" format, independent of the server's
    /// culture.
    /// </summary>
    private async Task<IResult> SignedInAsync(SocialAccount account, int status)
    {
        var (token, expires) = await tokens.IssueAsync(account.SocialId);
        return HttpReplies.Fields(status,
            (HttpFields.SocialId, account.SocialId),
            (HttpFields.DisplayName, account.DisplayName),
            (HttpFields.AccessToken, token),
            (HttpFields.Expires, expires.ToString("O", System.Globalization.CultureInfo.InvariantCulture)));
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "Social account {SocialId} created for {DisplayName}")]
    private partial void LogCreated(string socialId, string displayName);

    [LoggerMessage(Level = LogLevel.Information, Message = "Failed login for {DisplayName}")]
    private partial void LogFailed(string displayName);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Login for {DisplayName} refused: too many failures within a minute")]
    private partial void LogLimited(string displayName);
}
