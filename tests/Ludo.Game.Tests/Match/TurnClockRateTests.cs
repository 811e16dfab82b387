using Ludo.Game.Tests.Board;
using Ludo.Rules;

namespace Ludo.Game.Tests.Match;

public class TurnClockRateTests
{
    // At 18 frames a second every 0.1 s wait ends two frames (0.111 s) after it began: counting waits instead of
    // time would stretch a turn to 33 seconds.
    [Theory]
    [InlineData(60)]
    [InlineData(18)]
    [InlineData(7)]
    public void AnIdleTurnLastsThirtySecondsAtAnyFrameRate(int framesPerSecond)
    {
        var match = Placement.Idle(seats: 2);
        var frame = 1f / framesPerSecond;
        var start = match.Now;

        Assert.True(match.World.AdvanceUntil(() => match.Flow.currentPlayerColor == "Green", 40, frame));

        Assert.InRange(match.Now - start, 30 - frame, 30 + 2 * frame + 0.1);
        Assert.Equal([MatchEvent.TimedOut(Colour.Blue, 0), MatchEvent.TurnPassed(Colour.Green, Colour.Blue, 1)], match.Events.Select(r => r.Event));
    }
}
