/*
 * Checks how World.Advance and AdvanceUntil cut a span of time into frames.
 */
namespace Ludo.Engine.Tests.Core;

public class ManualClockTests
{
    /// <summary>
    /// A span that is no multiple of the frame ends with a short frame: 0.5 s at 0.2 s runs 0.2,
    /// 0.2 and 0.1. Spans that divide evenly must not gain a tiny extra frame from rounding.
    /// </summary>
    [Theory]
    [InlineData(0.4, 0.1f, 4)]
    [InlineData(0.05, 1f / 60f, 3)]
    [InlineData(1.0, 1f / 60f, 60)]
    [InlineData(0.5, 0.2f, 3)]
    [InlineData(2.0, 0.3f, 7)]
    public void AdvanceRunsWholeFramesAndAShortLastOneWithoutAStrayExtraFrame(double seconds, float frame, int expectedFrames)
    {
        var world = new World();

        world.Advance(seconds, frame);
        world.Advance(seconds, frame);

        Assert.Equal(2 * expectedFrames, world.Clock.FrameCount);
        Assert.Equal(2 * seconds, world.Clock.TimeSinceStart, 5);
    }

    [Fact]
    public void AdvanceUntilStopsAtTheConditionOrTheBound()
    {
        var world = new World();

        Assert.True(world.AdvanceUntil(() => world.Clock.FrameCount == 5, 1));
        Assert.Equal(5, world.Clock.FrameCount);
        Assert.False(world.AdvanceUntil(() => false, 0.5, 0.1f));
        // Five default frames take about 0.083 s and the failed wait adds 0.5 s, so about 0.583 s
        // is expected.
        Assert.InRange(world.Clock.TimeSinceStart, 0.58, 0.62);
    }
}
