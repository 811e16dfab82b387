using System.Net.Http.Headers;
using System.Net.Http.Json;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Friends;

/// <summary>Signed-in posts straight to the stand-ins' HTTP endpoints, for tests whose subject is not the post: a
/// friendship by name, or a store purchase made on an earlier visit whose credit still waits.</summary>
internal static class StandInPosts
{
    public static Task BefriendAsync(TestServer server, string token, string friendName) =>
        PostAsync(server, token, HttpPaths.SocialFriends, new Dictionary<string, object> { [HttpFields.DisplayName] = friendName });

    public static Task RecordPurchaseAsync(TestServer server, string token, int gems) =>
        PostAsync(server, token, HttpPaths.StorePurchase, new Dictionary<string, object> { [HttpFields.Gems] = gems });

    private static async Task PostAsync(TestServer server, string token, string path, Dictionary<string, object> body)
    {
        using var http = new HttpClient { BaseAddress = server.BaseAddress };
        using var request = new HttpRequestMessage(HttpMethod.Post, path.TrimStart('/')) { Content = JsonContent.Create(body) };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        Assert.True(response.IsSuccessStatusCode, $"{path}: {(int)response.StatusCode}");
    }
}
