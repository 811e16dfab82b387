/*
 * Checks where a timer ring gets its clock and how far it fills. With an OfflineFlowManager in the
 * world the ring reads that controller's timer, and the fill is the clock divided by 30; without
 * one it is online and holds no controller. The filling tests set the clock first and then tick
 * once.
 */
namespace Ludo.Game.Tests.Hud;

public sealed class GraphicalTimerTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(15f, 0.5f)]
    [InlineData(30f, 1f)]
    public void TheShownRingFillsFromTheTurnClock(float clock, float fill)
    {
        var rig = new HudRig();
        rig.Flow!.timer = clock;

        rig.World.Tick(1f / 60);

        var timer = rig.Hud.Timers[2].GetComponent<Ludo.Game.Turns.GraphicalTimer>()!;
        Assert.False(timer.online);
        Assert.Same(rig.Flow, timer.turnController);
        Assert.Equal(clock, timer.time);
        Assert.Equal(fill, timer.fillImg!.FillAmount, 5);
    }

    [Fact]
    public void ARingShownLaterReadsTheSameClock()
    {
        var rig = new HudRig();
        rig.Flow!.timer = 6f;
        rig.Ui.DetrminTimer("Yellow");

        rig.World.Tick(1f / 60);

        // Yellow's ring is index 1, and 6 / 30 = 0.2.
        Assert.Equal(0.2f, rig.Hud.Timers[1].GetComponent<Ludo.Engine.Ui.Image>()!.FillAmount, 5);
    }

    [Fact]
    public void WithoutAnOfflineControllerTheTimerIsOnline()
    {
        var rig = new HudRig(withOfflineController: false);

        var timer = rig.Hud.Timers[2].GetComponent<Ludo.Game.Turns.GraphicalTimer>()!;
        Assert.True(timer.online);
        Assert.Null(timer.turnController);
    }
}
