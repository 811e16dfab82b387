/*
 * Gives the tests a signed-in player with shortcuts for the requests they send most. SignInAsync
 * creates a social account and opens a connection for it, and the other methods send one frame on
 * that connection, except BefriendAsync, which uses HTTP with the player's token. The record does
 * not dispose its client; whoever signs the player in must see to that.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Matchmaking;

/// <summary>A signed-in test player: its client, player id, display name and social access token.</summary>
internal sealed record Player(WireClient Client, string PlayerId, string DisplayName, string Token)
{
    /// <summary>
    /// Shared by tests that may run in parallel, hence the interlocked increment. It makes display
    /// names unique: "ann" may become "ann1" and the next "bob" then "bob2".
    /// </summary>
    private static int _count;

    /// <summary>A new account, signed in on a new connection.</summary>
    public static async Task<Player> SignInAsync(TestServer server, string name)
    {
        var displayName = $"{name}{Interlocked.Increment(ref _count)}";
        var (token, _) = await SocialAccounts.CreateAsync(server, displayName);
        return await SignInAsync(server, displayName, token);
    }

    /// <summary>An existing account, signed in on a new connection.</summary>
    public static async Task<Player> SignInAsync(TestServer server, string displayName, string token)
    {
        var (client, playerId) = await SocialAccounts.SignedInWithTokenAsync(server, token);
        return new Player(client, playerId, displayName, token);
    }

    /// <summary>The player's coins, from a fresh account details reply.</summary>
    public async Task<long> CoinsAsync()
    {
        var account = await Client.RequestAsync(new RequestFrame { Op = Operations.AccountDetails });
        using var json = JsonDocument.Parse(account.JsonText);
        // Currency "1" is coins. An error reply lacks these properties, so GetProperty throws
        // instead of returning a wrong balance.
        return json.RootElement.GetProperty(FrameFields.Data).GetProperty(AccountFields.Currencies).GetProperty("1").GetInt64();
    }

    /// <summary>Befriends the account named <paramref name="other"/> on the social stand-in.</summary>
    public async Task BefriendAsync(TestServer server, Player other)
    {
        using var http = new HttpClient { BaseAddress = server.BaseAddress };
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", Token);
        // Without its leading slash the path is resolved relative to the base address.
        var response = await http.PostAsJsonAsync(HttpPaths.SocialFriends.TrimStart('/'),
            new Dictionary<string, string> { [HttpFields.DisplayName] = other.DisplayName });
        // Throws on a failed request, so a test stops here and not at a later, puzzling refusal.
        response.EnsureSuccessStatusCode();
    }

    /// <summary>
    /// Returns the reply unchecked, errors included, so that callers can assert a refusal as well
    /// as a success.
    /// </summary>
    public Task<IncomingFrame> MatchmakeAsync(string matchShortCode, long skill) =>
        Client.RequestAsync(new RequestFrame { Op = Operations.Matchmaking, MatchShortCode = matchShortCode, Skill = skill });

    public Task<IncomingFrame> PlayerEventAsync(string eventKey, WireData attributes) =>
        Client.RequestAsync(new RequestFrame { Op = Operations.PlayerEvent, EventKey = eventKey, Attributes = attributes });

    public Task<IncomingFrame> ChallengeEventAsync(string challengeId, string eventKey, WireData? attributes = null) =>
        Client.RequestAsync(new RequestFrame
        {
            Op = Operations.ChallengeEvent,
            ChallengeInstanceId = challengeId,
            EventKey = eventKey,
            Attributes = attributes ?? WireData.Empty,
        });
}
