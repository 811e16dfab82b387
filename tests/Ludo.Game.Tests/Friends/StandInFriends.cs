/*
 * Posts a friend's display name as JSON to the test server's social friends endpoint, with the
 * other player's token as the bearer, and fails the test on any status outside 200 to 299.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Friends;

/// <summary>Befriends two accounts straight through the stand-in's HTTP endpoint, for tests whose subject is not the
/// adding.</summary>
internal static class StandInFriends
{
    public static async Task BefriendAsync(TestServer server, string token, string friendName)
    {
        using var http = new HttpClient { BaseAddress = server.BaseAddress };
        // Without its leading slash the path resolves relative to BaseAddress and keeps any path
        // the base has.
        using var request = new HttpRequestMessage(HttpMethod.Post, HttpPaths.SocialFriends.TrimStart('/'))
        {
            Content = JsonContent.Create(new Dictionary<string, string> { [HttpFields.DisplayName] = friendName }),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        Assert.True(response.IsSuccessStatusCode, $"befriended {friendName}: {(int)response.StatusCode}");
    }
}
