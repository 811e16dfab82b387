/*
 * Drives the menu's loading panel in a world without a server. The first test taps an offline
 * start and samples the panel before each frame until the scene changes; the second starts the
 * load routine by hand while the wait clock is showing. Together they hold that the load parts and
 * the wait parts are not shown in each other's place.
 */
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Shell;
using Ludo.Game.Tests.Shell;

namespace Ludo.Game.Tests.Menu;

/// <summary>The menu's "Loading" panel without a server: the progress of an offline match's load, and a load that
/// comes while the wait clock still runs.</summary>
public sealed class LoadingPanelTests
{
    [Fact]
    public void AnOfflineStartShowsTheLoadsProgressRisingFrameByFrame()
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);
        var bar = rig.World.AllObjects().First(o => o.Name == "ProgressBar").GetComponent<Image>()!;
        var seen = new List<(float Fill, string Text, bool Wait)>();

        UiTap.Tap(rig.World, "Start3");
        // The cap of ten samples keeps a stuck load from looping forever; the scene check after
        // the loop then fails.
        while (rig.World.ActiveSceneName == SceneNames.Menu && seen.Count < 10)
        {
            seen.Add((bar.FillAmount, rig.World.Find("ProgressText")!.GetComponent<Label>()!.Text, rig.World.Find("WaitParts") is not null));
            rig.World.Tick(1f / 60);
        }

        Assert.Equal(SceneNames.OfflineMatch, rig.World.ActiveSceneName);
        Assert.All(seen, frame => Assert.False(frame.Wait, "no wait clock for an offline start"));
        // Comparing with a sorted copy allows equal neighbours but no step back.
        Assert.Equal(seen.Select(f => f.Fill).Order(), seen.Select(f => f.Fill));
        Assert.Contains(seen, frame => frame.Fill is > 0 and < 1 && frame.Text == $"{(int)MathF.Round(frame.Fill * 100)} %");
    }

    [Fact]
    public void ALoadThatComesWhileTheWaitClockRunsShowsTheLoadNotTheWait()
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);
        var matchMaker = rig.World.FindComponent<MatchMakingManger>()!;
        // Setting the flag directly starts the wait state without a request to any server.
        matchMaker.timeStarted = true;
        matchMaker.manager!.setMenus(SceneNames.LoadingPanel);
        rig.World.Tick(1f / 60);
        // The wait has to be visible first, or its absence after the load starts would prove
        // nothing.
        Assert.NotNull(rig.World.Find("WaitParts"));

        matchMaker.StartRoutine(matchMaker.loadasynchronously(SceneNames.OfflineMatch));
        rig.World.Tick(1f / 60);

        Assert.NotNull(rig.World.Find("LoadParts"));
        Assert.Null(rig.World.Find("WaitParts"));
    }
}
