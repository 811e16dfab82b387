/*
 * Handles a request to befriend an account found by display name. The bearer token decides who is
 * asking, the body only names the friend, and the store makes the link. Each step returns its own
 * error status, so later steps run only with a known caller and a usable name.
 */
using Ludo.Protocol;
using Ludo.Server.Storage;

namespace Ludo.Server.Social.Http;

/// <summary>Befriending another account by its display name, both ways at once.</summary>
public sealed class FriendEndpoint(IGameStore store, BearerAccounts bearer)
{
    /// <summary>POST (bearer) {displayName}: 200 {socialId, displayName} of the friend; 404 unknown; 409 already friends
    /// or oneself.</summary>
    public async Task<IResult> AddAsync(HttpRequest request)
    {
        // The token is checked before the body is read, so a caller without a valid one gets 401
        // whatever the body holds.
        if (await bearer.OfAsync(request) is not { } account)
        {
            return HttpReplies.Error(StatusCodes.Status401Unauthorized, "the access token is unknown or has expired");
        }

        var (body, problem) = await JsonBody.ReadObjectAsync(request);
        if (body is not { } fields)
        {
            return HttpReplies.Error(StatusCodes.Status400BadRequest, problem);
        }

        if (JsonBody.Text(fields, HttpFields.DisplayName) is not { } name)
        {
            return HttpReplies.Error(StatusCodes.Status400BadRequest, "a friend request names the friend's displayName");
        }

        if (await store.FindSocialAccountAsync(name) is not { } friend)
        {
            return HttpReplies.Error(StatusCodes.Status404NotFound, "no account has that display name");
        }

        // False from the store covers both refusals, hence one 409 text for the two.
        return await store.AddFriendshipAsync(account.SocialId, friend.SocialId)
            ? HttpReplies.Fields(StatusCodes.Status200OK, (HttpFields.SocialId, friend.SocialId), (HttpFields.DisplayName, friend.DisplayName))
            : HttpReplies.Error(StatusCodes.Status409Conflict, "already friends, or that is your own account");
    }
}
