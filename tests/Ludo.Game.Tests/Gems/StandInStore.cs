using System.Net.Http.Headers;
using System.Net.Http.Json;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Gems;

/// <summary>Records a store purchase straight through the store stand-in's HTTP endpoint, as a purchase made on an
/// earlier visit whose credit still waits.</summary>
internal static class StandInStore
{
    public static async Task RecordAsync(TestServer server, string token, int gems)
    {
        using var http = new HttpClient { BaseAddress = server.BaseAddress };
        using var request = new HttpRequestMessage(HttpMethod.Post, HttpPaths.StorePurchase.TrimStart('/'))
        {
            Content = JsonContent.Create(new Dictionary<string, int> { [HttpFields.Gems] = gems }),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        Assert.True(response.IsSuccessStatusCode, $"purchase of {gems} recorded: {(int)response.StatusCode}");
    }
}
