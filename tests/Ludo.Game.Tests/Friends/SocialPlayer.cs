using Ludo.Desktop.Platform;
using Ludo.Engine;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;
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
    private static readonly HttpClient Http = new();

    private SocialPlayer(OnlineSeat seat, SocialLogin social, string name, string socialId)
    {
        Seat = seat;
        Social = social;
        Name = name;
        SocialId = socialId;
    }

    public OnlineSeat Seat { get; }

    public World World => Seat.World;

    public BackendClient Client => Seat.Client;

    public SocialLogin Social { get; }

    public string Name { get; }

    public string SocialId { get; }

    /// <summary>The backend player id, from the account details.</summary>
    public string PlayerId { get; private set; } = "";

    /// <summary>A new account named after <paramref name="prefix"/>; it is created before the world, so the test's
    /// thread after this await is the world's loop.</summary>
    public static async Task<SocialPlayer> CreateAsync(TestServer server, string prefix)
    {
        var name = prefix + Guid.NewGuid().ToString("N")[..6];
        var (token, socialId) = await SocialStandIn.CreateAsync(server, name);
        return SignIn(server, name, token, socialId);
    }

    /// <summary>Names for several accounts, made one after the other before any world.</summary>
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

    /// <summary>Signs in an account made by <see cref="AccountsAsync"/>, on the calling thread.</summary>
    public static SocialPlayer SignIn(TestServer server, string name, string token, string socialId)
    {
        var seat = OnlineSeat.SignedIn(server, token);
        OnlineEndpoint.Of(seat.World).UseServer(server.BaseAddress);
        PicturesOfWorld.Use(seat.World, new RaylibPictureDecoder());
        var social = new SocialLogin(seat.World, OnlineEndpoint.Of(seat.World), Http, null, TimeProvider.System);
        var player = new SocialPlayer(seat, social, name, socialId);
        var initialized = false;
        social.Init(() => initialized = true);
        LoopPump.Until(seat.World, () => initialized, "the social log-in is initialized");
        SocialLoginResult? result = null;
        social.LogIn(name, SocialStandIn.Password, r => result = r);
        LoopPump.Until(seat.World, () => result is not null, "the social log-in answers");
        Assert.True(social.IsLoggedIn, $"{name} logs in to the stand-in: {result!.ErrorText}");
        var account = seat.Await(done => seat.Client.AccountDetails(done), "the account details");
        Assert.True(account.Data.TryGetText(AccountFields.UserId, out var id), account.JsonText);
        player.PlayerId = id;
        return player;
    }

    /// <summary>Pumps this world until <paramref name="condition"/> holds.</summary>
    public void Until(Func<bool> condition, string what) => LoopPump.Until(World, condition, what);

    /// <summary>Taps the shown object named <paramref name="name"/> under <paramref name="root"/>.</summary>
    public void Tap(Ludo.Engine.Scene.SceneObject root, string name) =>
        UiTap.Tap(World, root.SelfAndDescendants().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy)
            ?? throw new InvalidOperationException($"nothing shown under '{root.Name}' is named '{name}'"));

    /// <summary>The coins and gems the server holds for this player now.</summary>
    public (long Coins, long Gems) Wallet()
    {
        var reply = Seat.Await(done => Client.AccountDetails(done), "the account details");
        Assert.False(reply.HasErrors, reply.ErrorsJson);
        using var document = System.Text.Json.JsonDocument.Parse(reply.JsonText);
        var slots = document.RootElement.GetProperty("data").GetProperty(AccountFields.Currencies);
        return (slots.GetProperty("1").GetInt64(), slots.GetProperty("2").GetInt64());
    }

    /// <summary>True once every image has a picture in place of its placeholder.</summary>
    public static bool AllShown(IEnumerable<Image?> images) => images.All(image => image?.Pixels is not null);

    public void Dispose() => Seat.Dispose();
}
