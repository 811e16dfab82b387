/*
 * Follows the Escape key and the quit button to their effect on the world. In the menu Escape
 * closes an open panel first and otherwise requests a quit, while in a match it only opens and
 * closes the menu panel. Quitting shows as the QuitRequested flag, so the world can still be
 * inspected afterwards.
 */
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Game.Scenes;

namespace Ludo.Game.Tests.Shell;

public sealed class BackKeyTests
{
    [Theory]
    [InlineData(Key.Escape, true)]
    [InlineData(Key.Space, false)]
    [InlineData(Key.Backspace, false)]
    public void EscapeInTheMenuEndsTheApplication(Key key, bool quits)
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);
        rig.World.Tick(1f / 60);
        // Checked before the key goes down, so a quit seen later can only come from that key.
        Assert.False(rig.World.QuitRequested);

        rig.World.Input.SetKey(key, true);
        rig.World.Tick(1f / 60);

        Assert.Equal(quits, rig.World.QuitRequested);
    }

    [Fact]
    public void TheQuitButtonEndsTheApplication()
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);

        UiTap.Tap(rig.World, "QuitButton");

        Assert.True(rig.World.QuitRequested);
        Assert.Equal(MenuSceneBuilder.MainPanel, rig.World.Find(MenuSceneBuilder.MainPanel)!.Name);
    }

    [Fact]
    public void EscapeWithSettingsOpenClosesThemAndOnlyTheNextEscapeQuits()
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);
        UiTap.Tap(rig.World, "SettingsButton");
        Assert.NotNull(rig.World.Find("QualityPanel"));

        Press(rig.World);
        // The first press is used up by the panel, so the quit flag must still be false here.
        Assert.Equal((false, false), (rig.World.Find("QualityPanel") != null, rig.World.QuitRequested));
        Assert.NotNull(rig.World.Find(MenuSceneBuilder.MainPanel));

        Press(rig.World);
        Assert.True(rig.World.QuitRequested);
    }

    [Fact]
    public void EscapeInAMatchOpensTheMenuPanelAndClosesItAgainWithoutLeaving()
    {
        var world = new World(GameScenes.CreateCatalog());
        GameScenes.StartOfflineMatch(world, 2);
        world.Advance(0.1);

        Press(world);
        Assert.NotNull(world.Find("MenuPanel"));
        Press(world);

        Assert.Null(world.Find("MenuPanel"));
        Assert.Equal((GameScenes.OfflineMatch, false), (world.ActiveSceneName, world.QuitRequested));
    }

    /// <summary>
    /// Holds the key for one tick and releases it for another, so two calls in a row count as two
    /// separate presses.
    /// </summary>
    private static void Press(World world)
    {
        world.Input.SetKey(Key.Escape, true);
        world.Tick(1f / 60);
        world.Input.SetKey(Key.Escape, false);
        world.Tick(1f / 60);
    }
}
