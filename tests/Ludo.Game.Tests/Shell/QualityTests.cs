/*
 * Checks the menu's quality setting from first launch through button taps to a relaunch. Tests
 * start a MenuRig over a TempFolder of their own, then tap by object name or call ChangeQuallity
 * directly. The outcome is read in up to three places: the star pictures, the world's quality
 * level and the stored preference. The folder carries the setting between rigs, so two rigs on one
 * path stand for two launches.
 */
using Ludo.Game.Scenes;
using Ludo.Game.Shell;

namespace Ludo.Game.Tests.Shell;

public sealed class QualityTests
{
    private const string On = "icon-star-on", Off = "icon-star-off";

    [Fact]
    public void TheFirstLaunchAppliesAndStoresStepOne()
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);

        Assert.Equal([On, Off, Off], rig.StepPictures());
        Assert.Equal(1, rig.World.Quality.Level);
        Assert.Equal(1, rig.World.Prefs.GetInt(qualitymanager.PrefKey));
    }

    [Theory]
    [InlineData(1, new[] { On, Off, Off })]
    [InlineData(2, new[] { On, On, Off })]
    [InlineData(3, new[] { On, On, On })]
    public void AStepButtonLightsItsStepAndThoseBelow(int step, string[] pictures)
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);
        UiTap.Tap(rig.World, "SettingsButton");
        // Step 3 is set first because a first launch already shows step 1: without this, the row
        // for step 1 would pass even if its button did nothing.
        UiTap.Tap(rig.World, "Quality3");

        UiTap.Tap(rig.World, $"Quality{step}");

        Assert.Equal(pictures, rig.StepPictures());
        Assert.Equal(step, rig.World.Quality.Level);
        Assert.Equal(step, rig.World.Prefs.GetInt(qualitymanager.PrefKey));
    }

    [Fact]
    public void TheChosenStepIsBackAtTheNextLaunch()
    {
        using var folder = new TempFolder();
        var first = new MenuRig(folder.Path);
        first.Quality.ChangeQuallity(3);

        // The same folder path is what makes this a relaunch; a fresh folder would start at step 1
        // again.
        var next = new MenuRig(folder.Path);

        Assert.Equal([On, On, On], next.StepPictures());
        Assert.Equal(3, next.World.Quality.Level);
    }

    [Fact]
    public void AStepOutsideOneToThreeLeavesThePictures()
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);
        rig.Quality.ChangeQuallity(2);

        // Starting from 2 tells an ignored call apart from a fall back to the first launch's
        // single lit star.
        rig.Quality.ChangeQuallity(0);

        Assert.Equal([On, On, Off], rig.StepPictures());
    }

    [Fact]
    public void TheSettingsPanelOpensAndCloses()
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);

        UiTap.Tap(rig.World, "SettingsButton");
        Assert.NotNull(rig.World.Find("QualityPanel"));
        UiTap.Tap(rig.World, "CloseButton");

        Assert.Null(rig.World.Find("QualityPanel"));
        Assert.NotNull(rig.World.Find(MenuSceneBuilder.MainPanel));
    }
}
