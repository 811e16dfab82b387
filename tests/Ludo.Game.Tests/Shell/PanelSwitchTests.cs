/*
 * Checks that Manager.setMenus leaves active only the panel whose name it is given, first on three
 * bare objects and then on the real menu as it opens.
 */
using Ludo.Engine;
using Ludo.Engine.Scene;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;

namespace Ludo.Game.Tests.Shell;

public sealed class PanelSwitchTests
{
    [Theory]
    [InlineData("Loading", new[] { false, true, false })]
    [InlineData("challengeSent", new[] { false, false, true })]
    [InlineData("CenterAction", new[] { false, false, false })]
    [InlineData("", new[] { false, false, false })]
    public void ShowsExactlyThePanelOfThatName(string name, bool[] shown)
    {
        var world = new World();
        var manager = world.CreateObject("Menu").AddComponent<Manager>();
        SceneObject[] panels = [world.CreateObject("MainMenu"), world.CreateObject("Loading"), world.CreateObject("challengeSent")];
        // Loading starts hidden and the other two shown, so the first case needs both a showing
        // and a hiding.
        panels[1].SetActive(false);
        manager.m_Menus = [.. panels];

        manager.setMenus(name);

        // CenterAction and the empty name match no panel, so everything is hidden, the main menu
        // included.
        Assert.Equal(shown, panels.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void TheMenuOpensOnItsMainPanel()
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);

        var manager = rig.World.FindWithTag("Manager")!.GetComponent<Manager>()!;

        Assert.Equal([MenuSceneBuilder.MainPanel, "ShopPanel", "Friends", "challengeSent", "challengeAnwserMSG", "VIP", "QualityPanel", "Loading"],
            manager.m_Menus.Select(p => p.Name));
        // Flags line up with the names above: only the first, the main panel, is active.
        Assert.Equal([true, false, false, false, false, false, false, false], manager.m_Menus.Select(p => p.ActiveSelf));
    }
}
