/*
 * Opens the menu's panels by tapping their buttons in a world with the real scene catalog, and
 * checks which panels are active, what the modal stack holds and what the panels say when the
 * player is offline or not signed in. MenuWorld builds each world, with or without a server
 * address, and Shown reads the active panels from the Manager. No test needs a server that
 * answers.
 */
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Engine.Logging;
using Ludo.Engine.Storage;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Ludo.Game.Tests.Online;
using Ludo.Game.Tests.Shell;

namespace Ludo.Game.Tests.Menu;

/// <summary>The menu's panels by taps on the real menu: each door shows its panel alone, Back and the back key bring
/// the main panel back, and without a sign-in the panels that need the server say why and keep their buttons off.</summary>
public sealed class MenuPanelTests
{
    [Theory]
    [InlineData("ShopButton", ShopPanelBuilder.PanelName, "BackButton")]
    [InlineData("FriendsButton", FriendsPanelBuilder.PanelName, "BackButton")]
    [InlineData("VipButton", GemsPanelBuilder.PanelName, "BackButton")]
    [InlineData("SettingsButton", MenuPanels.SettingsPanel, "CloseButton")]
    [InlineData("ShopButton", ShopPanelBuilder.PanelName, null)]
    [InlineData("FriendsButton", FriendsPanelBuilder.PanelName, null)]
    [InlineData("VipButton", GemsPanelBuilder.PanelName, null)]
    [InlineData("SettingsButton", MenuPanels.SettingsPanel, null)]
    public void EachDoorShowsItsPanelAloneAndBackOrTheBackKeyReturnsToTheMainPanel(string door, string panel, string? back)
    {
        var world = MenuWorld(null);
        // Comparing with a list of one name checks both that the panel is open and that no other
        // panel is.
        Assert.Equal([MenuSceneBuilder.MainPanel], Shown(world));

        UiTap.Tap(world, door);
        Assert.Equal([panel], Shown(world));
        // The panel must also be on top of the modal stack, and the stack must be empty again
        // after closing, or the back key would go on closing something instead of ending the game.
        Assert.Equal(panel, world.Ui().Modals.Top?.Name);

        // A null button name stands for the back key, so each door is tested once with either way
        // out.
        if (back is null) PressBack(world);
        else UiTap.Tap(world, back);
        Assert.Equal([MenuSceneBuilder.MainPanel], Shown(world));
        Assert.Equal(0, world.Ui().Modals.Count);
        Assert.False(world.QuitRequested);
        // From the main panel the back key ends the game, as it did before any panel was opened.
        PressBack(world);
        Assert.True(world.QuitRequested);
    }

    [Theory]
    [InlineData("ShopButton", "BuyCoinsButton")]
    [InlineData("FriendsButton", "AddFriendButton")]
    [InlineData("VipButton", "Pack25")]
    public void WithoutAServerThePanelSaysSoInPlaceOfItsHintAndItsButtonsAreOff(string door, string button)
    {
        var world = MenuWorld(null);
        UiTap.Tap(world, door);
        // A short advance lets the panel's own frame updates set the reason and switch the buttons
        // off before they are read.
        world.Advance(0.1);

        Assert.Equal(OnlinePlayGate.NoServer, world.Find("PanelReason")!.GetComponent<Label>()!.Text);
        // The reason takes the place of the hint, and without a server a sign-in could not help,
        // so neither the hint nor the sign-in button may be found.
        Assert.Null(world.Find("Hint"));
        Assert.Null(world.Find("PanelSignInButton"));
        Assert.False(world.Find(button)!.GetComponent<Button>()!.Interactable, $"{button} is off");
    }

    [Theory]
    [InlineData("ShopButton")]
    [InlineData("FriendsButton")]
    [InlineData("VipButton")]
    public void WithAServerButNoSignInThePanelOffersTheSignIn(string door)
    {
        // An address is enough for the panel to offer the sign-in; the server behind it does not
        // have to answer, as the tap only changes the scene.
        var world = MenuWorld(SignInRig.DeadServer());
        UiTap.Tap(world, door);
        world.Advance(0.1);

        Assert.Null(world.Find("PanelReason"));
        UiTap.Tap(world, "PanelSignInButton");
        Assert.Equal(SignInSceneBuilder.SceneName, world.ActiveSceneName);
    }

    [Fact]
    public void TheFriendsListOfAPlayerNotSignedInSaysWhyItIsEmptyRatherThanWait()
    {
        var log = new MemoryLogSink();
        var world = MenuWorld(null, log);
        UiTap.Tap(world, "FriendsButton");
        world.Advance(0.1);

        Assert.Equal(onlineFriendsTexts.ListNotLoaded, world.Find("NoFriends")!.GetComponent<Label>()!.Text);
        // The message stands in for rows, so an empty list and the text must hold together.
        Assert.Empty(world.FindComponent<onlineFriends>()!.FriendRows);
        // With no connection nothing is asked, so no failed request is logged.
        Assert.DoesNotContain(log.Texts, text => text.Contains("GameFriends", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLoadingPanelKeepsTheBackKeyWhileAMatchLoads()
    {
        var world = MenuWorld(null);
        var manager = world.FindComponent<Manager>()!;

        manager.setMenus(SceneNames.LoadingPanel);

        // The loading panel is shown without an entry on the modal stack, so the stack has nothing
        // for the back key to close while a match loads.
        Assert.Equal(0, world.Ui().Modals.Count);
        Assert.Equal([SceneNames.LoadingPanel], Shown(world));
    }

    /// <summary>
    /// Names come in the order of the Manager's menu list, not in the order in which the panels
    /// were opened.
    /// </summary>
    private static string[] Shown(World world) => [.. world.FindComponent<Manager>()!.m_Menus.Where(p => p.ActiveSelf).Select(p => p.Name)];

    private static World MenuWorld(Uri? server, MemoryLogSink? log = null)
    {
        // In-memory preferences keep the tests apart from each other and from the disk. The log
        // sink and the server address are set before the scene loads, so that the menu starts with
        // both in place.
        var world = new World(GameScenes.CreateCatalog()) { Prefs = Prefs.InMemory() };
        if (log is not null) world.Log.AddSink(log);
        if (server is not null) OnlineEndpoint.Of(world).UseServer(server);
        world.LoadScene(SceneNames.Menu);
        world.Advance(0.1);
        return world;
    }

    /// <summary>
    /// The release needs its own frame: without it the key would stay down and a second call would
    /// not be a new press.
    /// </summary>
    private static void PressBack(World world)
    {
        world.Input.SetKey(Key.Escape, true);
        world.Tick(1f / 60);
        world.Input.SetKey(Key.Escape, false);
        world.Tick(1f / 60);
    }
}
