using Ludo.Desktop.Platform;
using Ludo.Engine;
using Ludo.Engine.Logging;
using Ludo.Engine.Scenes;
using Ludo.Engine.Storage;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Profile;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Ludo.Game.Tests.Platform;
using Ludo.Server.Storage;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Game.Tests.Menu;

/// <summary>The real menu reached as a player reaches it: a new account on the real server, its token kept from an
/// earlier sign-in, so the game's first scene signs in by itself and loads "Menu", whose profile then shows the
/// account. The online match scene is a marker here (what most of these tests watch is the menu up to the load), or,
/// for a test that follows the player into the match, the game's own.</summary>
internal sealed class SignedInMenu : IDisposable
{
    public const string MatchMarker = "OnlineMatchMarker";

    private SignedInMenu(TestServer server, string token, bool decodePictures, bool realMatch)
    {
        Folder = Directory.CreateTempSubdirectory("ludo-menu-").FullName;
        var catalog = realMatch
            ? GameScenes.CreateCatalog()
            : new SceneCatalog()
                .Add(SceneNames.Menu, MenuSceneBuilder.Build)
                .Add(SignInSceneBuilder.SceneName, SignInSceneBuilder.Build)
                .Add(SceneNames.OnlineMatch, w => w.CreateObject(MatchMarker));
        World = new World(catalog);
        Log = new MemoryLogSink();
        World.Log.AddSink(Log);
        World.Prefs = Prefs.Load(Path.Combine(Folder, "prefs.json"), World.Log);
        World.Prefs.SetInt(Login.AutoLoginKey, 1);
        var kept = new SocialTokenFile(Path.Combine(Folder, SocialTokenFile.FileName));
        Assert.True(kept.Write(new StoredSocialToken(token, TimeProvider.System.GetUtcNow().AddHours(1)), out var problem), problem);
        OnlineEndpoint.Of(World).UseServer(server.BaseAddress);
        if (decodePictures) SeatPictureFetch.UseDecoder(World, new RaylibPictureDecoder());
        World.LoadScene(GameScenes.FirstScene);
        LoopPump.Until(World, () => World.ActiveSceneName == SceneNames.Menu && User is { HasAccount: true }, "the menu with the account shown");
    }

    public string Folder { get; }

    public World World { get; }

    public MemoryLogSink Log { get; }

    public UserManager? User => World.FindComponent<UserManager>();

    public MatchMakingManger MatchMaker => World.FindComponent<MatchMakingManger>()!;

    public LoadingPanel Loading => World.FindComponent<LoadingPanel>()!;

    /// <summary>A new account named <paramref name="name"/>, with <paramref name="coins"/> coins when given (else the
    /// starting wallet), signed in to the menu. The menu's world is bound to the thread it is made on, so a test
    /// awaits nothing after this.</summary>
    public static async Task<SignedInMenu> StartAsync(TestServer server, string name, long? coins = null, bool decodePictures = true, bool realMatch = false) =>
        Open(server, await NewAccountAsync(server, name, coins), decodePictures, realMatch);

    /// <summary>A new account's access token; with <paramref name="coins"/> its wallet starts with that many coins.</summary>
    public static async Task<string> NewAccountAsync(TestServer server, string name, long? coins = null)
    {
        var (token, socialId) = await SocialStandIn.CreateAsync(server, name);
        // The game account is made on the first sign-in; made here first, it starts with the wallet the test wants.
        if (coins is { } c) await server.Services.GetRequiredService<IGameStore>().GetOrCreatePlayerAsync(socialId, name, c, 50);
        return token;
    }

    /// <summary>The menu signed in with <paramref name="token"/>, on the calling thread.</summary>
    public static SignedInMenu Open(TestServer server, string token, bool decodePictures = true, bool realMatch = false) =>
        new(server, token, decodePictures, realMatch);

    /// <summary>The names of the menu's panels shown now.</summary>
    public string[] ShownPanels => [.. World.FindWithTag(SetFriendData.ManagerTag)!.GetComponent<Manager>()!.m_Menus.Where(p => p.ActiveSelf).Select(p => p.Name)];

    /// <summary>Presses and releases the back key, a frame each.</summary>
    public void PressBack()
    {
        World.Input.SetKey(Ludo.Engine.Input.Key.Escape, true);
        World.Tick(1f / 60);
        World.Input.SetKey(Ludo.Engine.Input.Key.Escape, false);
        World.Tick(1f / 60);
    }

    public string Text(string labelName) => Label(labelName).Text;

    public Label Label(string name) => World.AllObjects().First(o => o.Name == name).GetComponent<Label>()!;

    public bool Shown(string name) => World.Find(name) is not null;

    public void Tap(string name) => Shell.UiTap.Tap(World, name);

    public void Dispose()
    {
        OnlineServices.Of(World).Backend.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
