using Ludo.Game.Seats;
using Ludo.Game.Tests.Board;
using Ludo.Game.Tests.Turns;
using Ludo.Rules;

namespace Ludo.Game.Tests.Seats;

/// <summary>A computer seat in the real match scene plays at the level its seat plan gives it.</summary>
public class ComputerLevelInMatchTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ANormalComputerSeatTakesTheCaptureThatARandomChoiceWouldOftenMiss(int seed)
    {
        // Blue rolls a 3 with three goties out: only Blue_2 (30 -> 33) captures, Green_0 standing alone off the safe
        // spots. A random choice takes it one time in three; Normal always does.
        var plan = SeatPlan.Everyone(SeatOccupant.Computer(ComputerLevel.Easy)).With(Colour.Blue, SeatOccupant.Computer(ComputerLevel.Normal));
        var match = new MatchFixture(2, seed: seed, configure: f => (f.Seats, f.forcedice, f.overrideDice) = (plan, true, 3));
        match.Put("Blue", 0, 10);
        match.Put("Blue", 1, 20);
        match.Put("Blue", 2, 30);
        match.Put("Green", 0, 33);

        Assert.True(match.RunUntil(() => match.Moves.Count == 1, 10));

        Assert.Equal((Colour.Blue, 2), (match.Moves[0].Seat, match.Moves[0].Goti));
        Assert.Equal(-1, match.Goti("Green", 0).currentPosition);
    }
}
