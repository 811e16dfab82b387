/*
 * Drives the in-match menu through taps, as a player would, and checks what each button changes.
 * The panel starts closed, so tests of the buttons other than the menu button tap that one first.
 * Sound, camera and back are then checked by their effects: the audio volume, the button's
 * picture, the bound action and the loaded scene.
 */
using Ludo.Engine.Audio;
using Ludo.Engine.Ui;
using Ludo.Game.Tests.Shell;

namespace Ludo.Game.Tests.Hud;

public sealed class InMatchMenuTests
{
    [Fact]
    public void TheMenuButtonOpensAndClosesThePanel()
    {
        var rig = new HudRig();
        Assert.False(rig.Hud.MenuPanel.ActiveSelf);

        UiTap.Tap(rig.World, rig.Hud.MenuButton.Owner);
        Assert.True(rig.Hud.MenuPanel.ActiveSelf);
        UiTap.Tap(rig.World, rig.Hud.MenuButton.Owner);

        Assert.False(rig.Hud.MenuPanel.ActiveSelf);
    }

    [Fact]
    public void TheSoundButtonMutesEverySoundAndRestoresItLeavingTheMusicVolume()
    {
        var rig = new HudRig();
        UiTap.Tap(rig.World, rig.Hud.MenuButton.Owner);
        var picture = rig.Hud.SoundButton.Owner.GetComponent<Image>()!;
        // Kept to show that muting acts on the world's overall volume and leaves the music's own
        // volume alone.
        var music = rig.Hud.Music.Volume;
        Assert.True(rig.Hud.Music.IsPlaying);

        UiTap.Tap(rig.World, rig.Hud.SoundButton.Owner);
        Assert.Equal((0f, music), (rig.World.Audio().Volume, rig.Hud.Music.Volume));
        Assert.Equal("icon-sound-off", picture.Picture);
        // SoundState is true while the sound is muted, not while it is on.
        Assert.True(rig.Hud.InternMenu.SoundState);

        UiTap.Tap(rig.World, rig.Hud.SoundButton.Owner);
        Assert.Equal((1f, music), (rig.World.Audio().Volume, rig.Hud.Music.Volume));
        Assert.Equal("icon-sound-on", picture.Picture);
        Assert.False(rig.Hud.InternMenu.SoundState);
    }

    [Fact]
    public void TheCameraButtonSwapsItsPictureAndRunsWhatTheMatchBindsToIt()
    {
        var rig = new HudRig();
        var toggles = 0;
        // This action joins the button's own one, so every tap must both swap the picture and
        // raise the count.
        rig.Hud.CameraLockButton.AddClickAction(() => toggles++);
        UiTap.Tap(rig.World, rig.Hud.MenuButton.Owner);
        var picture = rig.Hud.CameraLockButton.Owner.GetComponent<Image>()!;
        Assert.Equal("icon-camera", picture.Picture);

        string[] seen = ["", "", ""];
        for (var i = 0; i < 3; i++)
        {
            UiTap.Tap(rig.World, rig.Hud.CameraLockButton.Owner);
            seen[i] = picture.Picture!;
        }

        Assert.Equal(["icon-camera-locked", "icon-camera", "icon-camera-locked"], seen);
        Assert.Equal(3, toggles);
    }

    [Fact]
    public void TheBackButtonLoadsTheMenu()
    {
        var rig = new HudRig();
        UiTap.Tap(rig.World, rig.Hud.MenuButton.Owner);

        UiTap.Tap(rig.World, rig.Hud.BackButton.Owner);

        // HudRig's "Menu" scene creates just a marker object, so finding the marker and no "HUD"
        // shows that the match scene was replaced.
        Assert.Equal("Menu", rig.World.ActiveSceneName);
        Assert.NotNull(rig.World.Find("MenuMarker"));
        Assert.Null(rig.World.Find("HUD"));
    }
}
