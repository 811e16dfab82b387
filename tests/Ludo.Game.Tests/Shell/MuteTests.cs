using Ludo.Engine.Audio;
using Ludo.Game.Shell;

namespace Ludo.Game.Tests.Shell;

public sealed class MuteTests
{
    [Fact]
    public void MutingLastsInThePrefsButTheNextLaunchStartsWithSoundOn()
    {
        using var folder = new TempFolder();
        var first = new MenuRig(folder.Path);
        Assert.Equal(1f, first.World.Audio().Volume);

        UiTap.Tap(first.World, "MuteButton");
        Assert.Equal(1, first.World.Prefs.GetInt(AudioControl.PrefKey));
        Assert.Equal(0f, first.World.Audio().Volume);
        Assert.Equal("icon-sound-off", first.MutePicture);

        var next = new MenuRig(folder.Path);
        Assert.Equal(1f, next.World.Audio().Volume);
        Assert.Equal("icon-sound-on", next.MutePicture);

        UiTap.Tap(next.World, "MuteButton");
        Assert.Equal(0, next.World.Prefs.GetInt(AudioControl.PrefKey));
        Assert.Equal(1f, next.World.Audio().Volume);
        Assert.Equal("icon-sound-on", next.MutePicture);

        UiTap.Tap(next.World, "MuteButton");
        Assert.Equal(0f, next.World.Audio().Volume);
    }
}
