/*
 * Exercises the modal stack through real taps and key presses, in the menu and in a match. Each
 * Escape removes one layer from the top, and only with no panel left does it reach the scene's own
 * action: quitting in the menu, opening the menu panel in a match. Taps aimed at covered buttons
 * must have no effect.
 */
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Engine.Ui;
using Ludo.Game.Scenes;

namespace Ludo.Game.Tests.Shell;

/// <summary>The menu's and the match's panels on the UI's modal stack: Escape closes the topmost first, and a panel
/// that holds the pointer keeps taps from what lies under it.</summary>
public sealed class ModalPanelTests
{
    [Theory]
    [InlineData("SettingsButton", "QualityPanel")]
    [InlineData("SeatsButton", SeatPanelBuilder.PanelName)]
    public void EscapeWithAMenuPanelOpenClosesItAndOnlyTheNextEscapeQuits(string opener, string panel)
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);
        UiTap.Tap(rig.World, opener);
        Assert.NotNull(rig.World.Find(panel));

        Press(rig.World);
        Assert.Null(rig.World.Find(panel));
        Assert.False(rig.World.QuitRequested);

        Press(rig.World);
        Assert.True(rig.World.QuitRequested);
    }

    [Fact]
    public void AnOpenSettingsPanelKeepsTapsFromTheMenuUnderIt()
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);
        // The button is fetched before the panel opens, so the later tap aims at this very object
        // and needs no lookup by name.
        var quit = rig.World.Find("QuitButton")!;
        UiTap.Tap(rig.World, "SettingsButton");

        UiTap.Tap(rig.World, quit);

        Assert.False(rig.World.QuitRequested);
        Assert.Equal(rig.World.Find("QualityPanel"), rig.World.Ui().Modals.Top);
    }

    [Fact]
    public void InAMatchEscapeClosesTheLeaveQuestionBeforeTheMenuUnderIt()
    {
        var world = new World(GameScenes.CreateCatalog());
        GameScenes.StartOfflineMatch(world, 2);
        world.Advance(0.1);
        UiTap.Tap(world, "MenuButton");
        UiTap.Tap(world, "BackButton");
        Assert.NotNull(world.Find("LeaveQuestion"));

        // The question holds the pointer: the menu's sound button under it takes no tap.
        var muted = world.Find("SoundButton")!.GetComponent<Image>()!.Picture;
        // A tap that got through would toggle the mute and swap the picture, which is why
        // comparing the picture is enough.
        UiTap.Tap(world, world.Find("SoundButton")!);
        Assert.Equal(muted, world.Find("SoundButton")!.GetComponent<Image>()!.Picture);

        Press(world);
        // The question is gone but the menu panel under it stays. The second press closes that,
        // and the third finds the stack empty and opens the menu again.
        Assert.Equal((false, true), (world.Find("LeaveQuestion") != null, world.Find("MenuPanel") != null));
        Press(world);
        Assert.Null(world.Find("MenuPanel"));
        Press(world);
        Assert.NotNull(world.Find("MenuPanel"));
        Assert.Equal(GameScenes.OfflineMatch, world.ActiveSceneName);
    }

    /// <summary>
    /// One tick down and one tick up make a single press, so each call removes at most one layer.
    /// </summary>
    private static void Press(World world)
    {
        world.Input.SetKey(Key.Escape, true);
        world.Tick(1f / 60);
        world.Input.SetKey(Key.Escape, false);
        world.Tick(1f / 60);
    }
}
