/*
 * Follows a start button from the tap through the loading panel into the match, where MenuRig's
 * marker scene records the starter it finds while being built. That shows the seat count is
 * already there when the match needs it.
 */
using Ludo.Game.Scenes;
using Ludo.Game.Shell;

namespace Ludo.Game.Tests.Shell;

public sealed class OfflineStartTests
{
    [Theory]
    [InlineData("Start2", 2)]
    [InlineData("Start3", 3)]
    [InlineData("Start4", 4)]
    public void AStartButtonCarriesItsSeatCountIntoTheMatchScene(string button, int seats)
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);
        var loadingFrames = 0;

        UiTap.Tap(rig.World, button);
        // The cap of 10 ends the loop if the match never loads; the range 1 to 9 below then fails,
        // as it does if no loading frame was shown.
        while (rig.World.ActiveSceneName == SceneNames.Menu && loadingFrames < 10)
        {
            Assert.True(rig.World.Find("Loading") != null, "The menu does not show its loading panel while the match loads.");
            Assert.Null(rig.World.Find(MenuSceneBuilder.MainPanel));
            loadingFrames++;
            rig.World.Tick(1f / 60);
        }

        Assert.Equal(SceneNames.OfflineMatch, rig.World.ActiveSceneName);
        Assert.InRange(loadingFrames, 1, 9);
        Assert.Equal(seats, rig.SeatsSeenByMatch);
        Assert.NotNull(rig.World.Find("MatchMarker"));
        Assert.Null(rig.World.Find("MenuCanvas"));
        var starter = rig.World.FindComponent<TempAnimation>();
        // The same instance must survive the load, not a fresh one with an equal count.
        Assert.Same(rig.StarterSeenByMatch, starter);
        Assert.Equal(seats, starter!.playersNumber);
    }

    [Fact]
    public void OnlyTheStarterAndTheMatchMakerCrossIntoTheMatch()
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);

        rig.World.FindComponent<TempAnimation>()!.loadOfflineScene(3);
        rig.World.Advance(0.5);

        // The match maker keeps itself across every load from the menu; the next menu removes it.
        Assert.Equal(["OfflineStarter", "MatchMakingManger", "MatchMarker"], rig.World.Roots.Select(r => r.Name));
    }
}
