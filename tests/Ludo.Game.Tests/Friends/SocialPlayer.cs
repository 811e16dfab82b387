using Ludo.Desktop.Platform;
using Ludo.Engine;
using Ludo.Engine.Logging;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Scenes;
using Ludo.Game.Platform;
using Ludo.Game.Profile;
using Ludo.Game.Tests.Platform;
using Ludo.Game.Tests.Shell;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Friends;

/// <summary>One player of the real server as the menu holds them: a headless world on its manual clock, signed in to
/// the social stand-in (a real log-in that holds the token) and to the backend, with the world's server and picture
/// decoder set as the desktop host sets them.</summary>
internal sealed class SocialPlayer : IDisposable
{
    private SocialPlayer(World world, MemoryLogSink log, string name, string socialId)
    {
        World = world;
        Log = log;
        Name = name;
        SocialId = socialId;
    }

    public World World { get; }

    public MemoryLogSink Log { get; }

    /// <summary>The world's own connection, as the menu finds it after sign-in.</summary>
    public BackendClient Client => OnlineServices.Of(World).Backend;

    /// <summary>The world's own social log-in, holding the player's token.</summary>
    public ISocialLogin Social => OnlineServices.Of(World).Social;

    public string Name { get; }

    public string SocialId { get; }

    /// <summary>The backend player id, from the account details.</summary>
    public string PlayerId { get; private set; } = "";

    /// <summary>A new account named after <paramref name="prefix"/>; it is created before the world, so the test's
    /// thread after this await is the world's loop.</summary>
    public static async Task<SocialPlayer> CreateAsync(TestServer server, string prefix) => SignIn(server, (await AccountsAsync(server, prefix))[0]);

    /// <summary>Accounts for several players, made one after the other before any world.</summary>
    public static async Task<(string Name, string Token, string SocialId)[]> AccountsAsync(TestServer server, params string[] prefixes)
    {
        var accounts = new List<(string, string, string)>();
        foreach (var prefix in prefixes)
        {
            var name = prefix + Guid.NewGuid().ToString("N")[..6];
            var (token, socialId) = await SocialStandIn.CreateAsync(server, name);
            accounts.Add((name, token, socialId));
        }

        return [.. accounts];
    }

    /// <summary>A world with every scene of the game, signed in as <paramref name="account"/> through the world's own
    /// social log-in and backend client, on the calling thread.</summary>
    public static SocialPlayer SignIn(TestServer server, (string Name, string Token, string SocialId) account)
    {
        var world = new World(GameScenes.CreateCatalog());
        var log = new MemoryLogSink();
        world.Log.AddSink(log);
        OnlineEndpoint.Of(world).UseServer(server.BaseAddress);
        SeatPictureFetch.UseDecoder(world, new RaylibPictureDecoder());
        var player = new SocialPlayer(world, log, account.Name, account.SocialId);
        var social = player.Social;
        var initialized = false;
        social.Init(() => initialized = true);
        player.Until(() => initialized, "the social log-in is initialized");
        SocialLoginResult? result = null;
        social.LogIn(account.Name, SocialStandIn.Password, r => result = r);
        player.Until(() => result is not null, "the social log-in answers");
        Assert.True(social.IsLoggedIn, $"{account.Name} logs in to the stand-in: {result!.ErrorText}");
        var connected = false;
        player.Client.Connected += () => connected = true;
        player.Client.Connect(OnlineEndpoint.Of(world).WebSocketUrl);
        player.Until(() => connected, "the client connects");
        var signIn = player.Await(done => player.Client.SocialSignIn(social.AccessToken, true, true, true, true, done), "the sign-in reply");
        Assert.False(signIn.HasErrors, signIn.ErrorsJson);
        var details = player.Await(done => player.Client.AccountDetails(done), "the account details");
        Assert.True(details.Data.TryGetText(AccountFields.UserId, out var id), details.JsonText);
        player.PlayerId = id;
        return player;
    }

    /// <summary>Sends one request through <paramref name="send"/> and pumps the loop until its reply comes.</summary>
    public BackendReply Await(Action<Action<BackendReply>> send, string what)
    {
        BackendReply? reply = null;
        send(r => reply = r);
        Until(() => reply is not null, what);
        return reply!;
    }

    /// <summary>Pumps this world until <paramref name="condition"/> holds.</summary>
    public void Until(Func<bool> condition, string what) => LoopPump.Until(World, condition, what);

    /// <summary>Taps the shown object named <paramref name="name"/> under <paramref name="root"/>.</summary>
    public void Tap(SceneObject root, string name) =>
        UiTap.Tap(World, root.SelfAndDescendants().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy)
            ?? throw new InvalidOperationException($"nothing shown under '{root.Name}' is named '{name}'"));

    /// <summary>The coins and gems the server holds for this player now.</summary>
    public (long Coins, long Gems) Wallet()
    {
        var reply = Await(done => Client.AccountDetails(done), "the account details");
        Assert.False(reply.HasErrors, reply.ErrorsJson);
        using var document = System.Text.Json.JsonDocument.Parse(reply.JsonText);
        var slots = document.RootElement.GetProperty("data").GetProperty(AccountFields.Currencies);
        return (slots.GetProperty("1").GetInt64(), slots.GetProperty("2").GetInt64());
    }

    /// <summary>True once every image has a picture in place of its placeholder.</summary>
    public static bool AllShown(IEnumerable<Image?> images) => images.All(image => image?.Pixels is not null);

    public void Dispose() => Client.Dispose();
}
