/*
 * Checks when the menu lets a player start an online match, first as a pure rule and then in
 * running menus. The rule is tested through OnlinePlayGate.ReasonOf, where an empty reason means
 * play is open. The scene tests then compare the buttons, the reason label and the sign-in button
 * in three situations: no sign-in, an account that has arrived, and a connection that is open but
 * was never signed in. MenuWorld builds the menu without a connection; the tests with a live
 * server wait for network results before reading the buttons.
 */
using Ludo.Engine;
using Ludo.Engine.Storage;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Ludo.Game.Tests.Online;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Menu;

/// <summary>When the menu's online buttons work, and what the menu says when they do not.</summary>
public sealed class OnlinePlayGateTests
{
    private static readonly string[] OnlineButtons = ["StakeDown", "StakeUp", MatchShortCodes.OneVsOne, MatchShortCodes.Four];

    /// <summary>
    /// The endpoint state is decided first, and the flags matter only once it is Ready. A shown
    /// account does not make up for a lost connection (false, true, false gives SignInFirst). With
    /// a connection but no account, the refused flag separates a wait (ReadingAccount) from a dead
    /// end (SignInFirst).
    /// </summary>
    [Theory]
    [InlineData(OnlineEndpointState.Offline, false, false, false, OnlinePlayGate.NoServer)]
    [InlineData(OnlineEndpointState.Starting, false, false, false, OnlinePlayGate.ServerStarting)]
    [InlineData(OnlineEndpointState.Unavailable, false, false, false, OnlinePlayGate.ServerDown)]
    [InlineData(OnlineEndpointState.Ready, false, false, false, OnlinePlayGate.SignInFirst)]
    [InlineData(OnlineEndpointState.Ready, false, true, false, OnlinePlayGate.SignInFirst)]
    [InlineData(OnlineEndpointState.Ready, true, false, true, OnlinePlayGate.SignInFirst)]
    [InlineData(OnlineEndpointState.Ready, true, false, false, OnlinePlayGate.ReadingAccount)]
    [InlineData(OnlineEndpointState.Ready, true, true, false, "")]
    public void OnlinePlayOpensOnlyWithAServerASignInAndTheAccount(OnlineEndpointState state, bool connected, bool shown, bool refused, string reason)
        => Assert.Equal(reason, OnlinePlayGate.ReasonOf(state, connected, shown, refused));

    [Theory]
    [InlineData(false, OnlinePlayGate.NoServer)]
    [InlineData(true, OnlinePlayGate.SignInFirst)]
    public void AMenuWithoutASignInHasItsOnlineButtonsOffWithTheReason(bool serverKnown, string reason)
    {
        // Knowing a server address is enough to move the reason from NoServer to SignInFirst; no
        // connection is opened here.
        var world = MenuWorld(serverKnown ? SignInRig.DeadServer() : null);

        Assert.All(OnlineButtons, name => Assert.False(world.Find(name)!.GetComponent<Button>()!.Interactable, $"{name} is off"));
        // AllObjects reaches the label even while it is hidden, which Find does not: with a known
        // server the text is still checked here, although Find returns null for the same object
        // two lines on.
        Assert.Equal(reason, world.AllObjects().First(o => o.Name == "OnlineReason").GetComponent<Label>()!.Text);
        Assert.Equal(serverKnown, world.Find("SignInAgainButton") is not null);
        Assert.Equal(!serverKnown, world.Find("OnlineReason") is not null);
        // A tap on a disabled button must change nothing, so the matchmaking has not started and
        // the main panel is still up.
        Shell.UiTap.Tap(world, MatchShortCodes.OneVsOne);
        Assert.False(world.FindComponent<MatchMakingManger>()!.timeStarted);
        Assert.NotNull(world.Find(MenuSceneBuilder.MainPanel));
        Assert.True(world.Find("Start2")!.GetComponent<Button>()!.Interactable, "the offline starts work");

        if (!serverKnown) return;
        Shell.UiTap.Tap(world, "SignInAgainButton");
        Assert.Equal(SignInSceneBuilder.SceneName, world.ActiveSceneName);
    }

    [Fact]
    public async Task TheOnlineButtonsWorkOnceTheAccountHasArrived()
    {
        await using var server = await TestServer.StartAsync();
        using var menu = await SignedInMenu.StartAsync(server, "oli6");
        menu.World.Advance(0.1);

        Assert.All(OnlineButtons, name => Assert.True(menu.World.Find(name)!.GetComponent<Button>()!.Interactable, $"{name} is on"));
        Assert.Equal("", menu.Text("OnlineReason"));
        Assert.False(menu.Shown("SignInAgainButton"));
    }

    [Fact]
    public async Task AConnectionThatNeverSignedInGetsNoAccountAndOffersTheSignIn()
    {
        await using var server = await TestServer.StartAsync();
        var world = new World(GameScenes.CreateCatalog()) { Prefs = Prefs.InMemory() };
        OnlineEndpoint.Of(world).UseServer(server.BaseAddress);
        var backend = OnlineServices.Of(world).Backend;
        // Nothing else disposes this world's backend. Declared after the server, it is disposed
        // before it when the test ends.
        using var _ = backend;
        backend.Connect(OnlineEndpoint.Of(world).WebSocketUrl);
        Platform.LoopPump.Until(world, () => backend.IsConnected, "the connection opens");

        world.LoadScene(SceneNames.Menu);
        // Looked up again on each call, and the pattern below fails on null, so the wait also
        // holds while the component does not exist yet.
        var user = () => world.FindComponent<Ludo.Game.Profile.UserManager>();
        Platform.LoopPump.Until(world, () => user() is { AccountError.Length: > 0 }, "the refused account details");
        world.Advance(0.1);

        Assert.False(user()!.HasAccount);
        Assert.All(OnlineButtons, name => Assert.False(world.Find(name)!.GetComponent<Button>()!.Interactable, $"{name} is off"));
        Assert.NotNull(world.Find("SignInAgainButton"));
        Assert.Equal("Not signed in", world.Find("UserName")!.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// The server address is set before the scene loads, so the menu is built with it already
    /// known; the short advance then lets it settle its buttons before a test reads them.
    /// </summary>
    private static World MenuWorld(Uri? server)
    {
        var world = new World(GameScenes.CreateCatalog());
        world.Prefs = Prefs.InMemory();
        if (server is not null) OnlineEndpoint.Of(world).UseServer(server);
        world.LoadScene(SceneNames.Menu);
        world.Advance(0.1);
        return world;
    }
}
