/*
 * Checks that mute is one stored setting shared by the menu and the match. The preference holds 1
 * for muted and 0 for not, the world's audio volume follows as 0 or 1, and the button picture
 * shows the same state. The tests change it on one side and read it after a new launch or a scene
 * change.
 */
using Ludo.Engine;
using Ludo.Engine.Audio;
using Ludo.Engine.Storage;
using Ludo.Engine.Ui;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;

namespace Ludo.Game.Tests.Shell;

public sealed class MuteTests
{
    [Fact]
    public void MutingLastsAndTheNextLaunchStartsMutedWithTheButtonSayingSo()
    {
        using var folder = new TempFolder();
        var first = new MenuRig(folder.Path);
        Assert.Equal((1f, "icon-sound-on"), (first.World.Audio().Volume, first.MutePicture));

        UiTap.Tap(first.World, "MuteButton");
        Assert.Equal((1, 0f, "icon-sound-off"), (first.World.Prefs.GetInt(AudioControl.PrefKey), first.World.Audio().Volume, first.MutePicture));

        // A new rig on the same folder reads the preferences file again, so the muted state must
        // have reached the disk.
        var next = new MenuRig(folder.Path);
        Assert.Equal((0f, "icon-sound-off"), (next.World.Audio().Volume, next.MutePicture));

        UiTap.Tap(next.World, "MuteButton");
        Assert.Equal((0, 1f, "icon-sound-on"), (next.World.Prefs.GetInt(AudioControl.PrefKey), next.World.Audio().Volume, next.MutePicture));
    }

    [Theory]
    [InlineData(0, 1f, "icon-sound-on")]
    [InlineData(1, 0f, "icon-sound-off")]
    public void AMatchOpenedStraightAwayAppliesTheStoredChoiceAndItsSoundButtonShowsIt(int stored, float volume, string picture)
    {
        var world = new World(GameScenes.CreateCatalog());
        world.Prefs = Prefs.InMemory();
        // The value is stored before the match starts, because the scene has to apply it while
        // opening, without any tap.
        world.Prefs.SetInt(AudioControl.PrefKey, stored);

        GameScenes.StartOfflineMatch(world, 2);
        world.Advance(0.1);

        Assert.Equal(volume, world.Audio().Volume);
        Assert.Equal(picture, SoundPicture(world));
    }

    [Fact]
    public void TheMatchSoundButtonAndTheMenuMuteAreOneSettingAndATogglePairLeavesEveryVolumeAsItWas()
    {
        var world = new World(GameScenes.CreateCatalog());
        GameScenes.StartOfflineMatch(world, 2);
        world.Advance(0.1);
        var music = world.Find("BackgroundMusic")!.GetComponent<SoundSource>()!;
        var musicVolume = music.Volume;
        UiTap.Tap(world, "MenuButton");

        UiTap.Tap(world, "SoundButton");
        Assert.Equal((1, 0f, "icon-sound-off"), (world.Prefs.GetInt(AudioControl.PrefKey), world.Audio().Volume, SoundPicture(world)));
        world.LoadScene(GameScenes.Menu);
        world.Advance(0.1);
        Assert.Equal("icon-sound-off", world.Find("MuteButton")!.GetComponent<Image>()!.Picture);
        Assert.Equal(0f, world.Audio().Volume);

        GameScenes.StartOfflineMatch(world, 2);
        world.Advance(0.1);
        // The match scene was built anew, so the music source is looked up again; the earlier one
        // belongs to the match that was left.
        music = world.Find("BackgroundMusic")!.GetComponent<SoundSource>()!;
        UiTap.Tap(world, "MenuButton");
        UiTap.Tap(world, "SoundButton");
        Assert.Equal((0, 1f, "icon-sound-on"), (world.Prefs.GetInt(AudioControl.PrefKey), world.Audio().Volume, SoundPicture(world)));
        // Muting acts on the overall volume and not on the source, so the music's own volume comes
        // through both toggles unchanged.
        Assert.Equal(musicVolume, music.Volume);
    }

    /// <summary>
    /// Searches all objects because the button sits in the menu panel, which is still closed in
    /// some callers and would hide it from a lookup by name.
    /// </summary>
    private static string? SoundPicture(World world)
        => world.AllObjects().First(o => o.Name == "SoundButton").GetComponent<Image>()!.Picture;
}
