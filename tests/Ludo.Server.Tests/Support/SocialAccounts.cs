using System.Net.Http.Json;
using System.Text.Json;
using Ludo.Protocol;

namespace Ludo.Server.Tests.Support;

/// <summary>Creates accounts on the server's social sign-in stand-in over HTTP and signs them in to the game.</summary>
internal static class SocialAccounts
{
    /// <summary>A new social account; returns its access token and social id.</summary>
    public static async Task<(string Token, string SocialId)> CreateAsync(TestServer server, string displayName, string password = "correct horse 1")
    {
        using var http = new HttpClient { BaseAddress = server.BaseAddress };
        var response = await http.PostAsJsonAsync(HttpPaths.SocialAccounts.TrimStart('/'),
            new Dictionary<string, string> { [HttpFields.DisplayName] = displayName, [HttpFields.Password] = password });
        response.EnsureSuccessStatusCode();
        using var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return (body.RootElement.GetProperty(HttpFields.AccessToken).GetString()!, body.RootElement.GetProperty(HttpFields.SocialId).GetString()!);
    }

    /// <summary>A connected client signed in as a new account named <paramref name="displayName"/>; returns the
    /// client and the player id from its account details.</summary>
    public static async Task<(WireClient Client, string PlayerId)> SignedInAsync(TestServer server, string displayName)
    {
        var (token, _) = await CreateAsync(server, displayName);
        return await SignedInWithTokenAsync(server, token);
    }

    /// <summary>A new connection signed in with <paramref name="token"/> (the four flags all true); returns the client
    /// and the player id from its account details.</summary>
    public static async Task<(WireClient Client, string PlayerId)> SignedInWithTokenAsync(TestServer server, string token)
    {
        var client = await WireClient.ConnectAsync(server);
        var signIn = await client.RequestAsync(new RequestFrame
        {
            Op = Operations.SocialSignIn,
            AccessToken = token,
            DoNotLinkToCurrentPlayer = true,
            ErrorOnSwitch = true,
            SwitchIfPossible = true,
            SyncDisplayName = true,
        });
        Assert.Null(signIn.Errors);
        var account = await client.RequestAsync(new RequestFrame { Op = Operations.AccountDetails });
        Assert.Null(account.Errors);
        Assert.True(account.Data.TryGetText(AccountFields.UserId, out var playerId), $"account details carry userId: {account.JsonText}");
        return (client, playerId);
    }
}
