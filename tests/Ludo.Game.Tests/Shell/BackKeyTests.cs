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
}
