/*
 * Prepares accounts on a running test server so that a test can open the game as a player with
 * friends, gems and a kept sign-in. Account creation, friendships and purchases go over HTTP,
 * while gem credits go through a BackendClient in a short-lived world of its own. An account comes
 * first, since its token authorises the later steps, and a purchase comes before its credit. Work
 * in a world moves on only while Pump advances it.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Ludo.Engine;
using Ludo.Game.Platform;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Desktop.Tests.Social;

/// <summary>Players of a real test server set up as a person would have made them: accounts on the social stand-in,
/// friendships by name, store purchases, and gem credits sent by a signed-in backend client.</summary>
internal sealed class ServerPlayers(TestServer server) : IDisposable
{
    public const string Password = "correct horse 1";

    /// <summary>
    /// Limits each wait and not the whole sequence: a sign-in with gems waits four times, so it may
    /// take up to 60 s.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly HttpClient _http = new() { BaseAddress = server.BaseAddress };

    public sealed record Account(string Name, string Token, DateTimeOffset Expires);

    public async Task<Account> CreateAsync(string prefix)
    {
        // Five random hex digits keep names made from the same prefix apart.
        var name = prefix + Guid.NewGuid().ToString("N")[..5];
        // With a leading slash the path would replace any path in the base address.
        using var response = await _http.PostAsJsonAsync(HttpPaths.SocialAccounts.TrimStart('/'),
            new Dictionary<string, string> { [HttpFields.DisplayName] = name, [HttpFields.Password] = Password });
        Assert.True(response.IsSuccessStatusCode, $"account {name}: {(int)response.StatusCode}");
        using var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return new Account(name, body.RootElement.GetProperty(HttpFields.AccessToken).GetString()!,
            body.RootElement.GetProperty(HttpFields.Expires).GetDateTimeOffset());
    }

    /// <summary>
    /// The friend is named by display name, and only the player's token is sent.
    /// </summary>
    public Task BefriendAsync(Account player, Account friend) =>
        PostAsync(player, HttpPaths.SocialFriends, JsonContent.Create(new Dictionary<string, string> { [HttpFields.DisplayName] = friend.Name }));

    /// <summary>
    /// Records the purchase only; SignInAndCredit adds the gems afterwards and should be given the
    /// same amount.
    /// </summary>
    public Task BuyAsync(Account player, int gems) =>
        PostAsync(player, HttpPaths.StorePurchase, JsonContent.Create(new Dictionary<string, int> { [HttpFields.Gems] = gems }));

    /// <summary>Signs <paramref name="player"/> in to the game and credits <paramref name="gems"/> bought before (none
    /// for 0) with their VIP score, as the gem panel does.</summary>
    public void SignInAndCredit(Account player, int gems)
    {
        var world = new World();
        using var client = new BackendClient(world);
        var connected = false;
        // Subscribed before Connect, so the event cannot be missed.
        client.Connected += () => connected = true;
        client.Connect(new Uri(server.BaseAddress.ToString().Replace("http://", "ws://", StringComparison.Ordinal) + "ws"));
        Pump(world, () => connected, "connected");
        Send(world, done => client.SocialSignIn(player.Token, true, true, true, true, done), "signed in");
        if (gems == 0) return;
        // Each event is answered before the next is sent, so a failed credit stops the test before
        // the VIP score.
        Send(world, done => client.PlayerEvent(EventKeys.BuyGems, new EventAttributes().Number(Attributes.Num, gems), done), "gems credited");
        Send(world, done => client.PlayerEvent(EventKeys.VipScore, new EventAttributes().Number(Attributes.VipAtt, gems), done), "VIP score");
    }

    /// <summary>Keeps <paramref name="player"/>'s sign-in in <paramref name="dataDir"/>, as the sign-in scene does.</summary>
    public static void KeepSignIn(Account player, string dataDir)
    {
        var file = new SocialTokenFile(Path.Combine(dataDir, SocialTokenFile.FileName));
        Assert.True(file.Write(new StoredSocialToken(player.Token, player.Expires), out var problem), problem);
    }

    public static void Pump(World world, Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        // The condition is tested first, so one that already holds advances nothing. The limit
        // counts real time, while each turn moves the world by a sixtieth of a second however long
        // it took.
        while (!condition())
        {
            Assert.True(watch.Elapsed < Patience, $"within {Patience.TotalSeconds} s: {what}");
            world.Advance(1f / 60f);
            Thread.Yield();
        }
    }

    public void Dispose() => _http.Dispose();

    private static void Send(World world, Action<Action<BackendReply>> send, string what)
    {
        // Stays null until the callback runs, which is how Pump tells that the answer has come.
        BackendReply? reply = null;
        send(r => reply = r);
        Pump(world, () => reply is not null, what);
        Assert.False(reply!.HasErrors, $"{what}: {reply.ErrorsJson}");
    }

    private async Task PostAsync(Account player, string path, HttpContent content)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path.TrimStart('/')) { Content = content };
        // Set on the request and not on the shared client, so that one client can act for several
        // players.
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", player.Token);
        using var response = await _http.SendAsync(request);
        Assert.True(response.IsSuccessStatusCode, $"{path} for {player.Name}: {(int)response.StatusCode}");
    }
}
