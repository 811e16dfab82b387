using System.Net.Http.Json;
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Platform;

/// <summary>Creates accounts on the server's social sign-in stand-in over its HTTP endpoints.</summary>
internal static class SocialStandIn
{
    public const string Password = "correct horse 1";

    /// <summary>A new social account named <paramref name="displayName"/>: its access token and social id.</summary>
    public static async Task<(string Token, string SocialId)> CreateAsync(TestServer server, string displayName)
    {
        using var http = new HttpClient { BaseAddress = server.BaseAddress };
        using var response = await http.PostAsJsonAsync(HttpPaths.SocialAccounts.TrimStart('/'),
            new Dictionary<string, string> { [HttpFields.DisplayName] = displayName, [HttpFields.Password] = Password });
        Assert.True(response.IsSuccessStatusCode, $"account {displayName} created: {(int)response.StatusCode}");
        using var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return (body.RootElement.GetProperty(HttpFields.AccessToken).GetString()!, body.RootElement.GetProperty(HttpFields.SocialId).GetString()!);
    }
}
