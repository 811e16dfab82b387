using Ludo.Rules;

namespace Ludo.Game.Tests.Turns;

public class WholeMatchTests
{
    [Fact]
    public void FourComputerSeatsPlayAMatchToTheMenu()
    {
        var match = new MatchFixture(seats: 4);
        var board = match.Board;
        string? winner = null;
        var reached = match.World.AdvanceUntil(() =>
        {
            winner ??= board.Players.Values.FirstOrDefault(p => p.goties.All(g => g.currentPosition == g.winPosition))?.color;
            return match.InMenu;
        }, maxSeconds: 4 * 3600, frameSeconds: 1f / 20);

        Assert.True(reached, "the match did not end within four hours of game time");
        Assert.NotNull(winner);
        Assert.DoesNotContain(winner, match.Flow.connectedPlayers);
        Assert.Equal(winner, Assert.Single(match.Of(MatchEventKind.Won)).Seat.Key());
        Assert.True(match.Count(MatchEventKind.Captured) > 0, "a four-seat match with no capture is implausible");
        // Every roll asked for lands on the die. Only the log says so of a roll that lands after its turn ended: the
        // match never applies it, so it raises no event.
        Assert.Equal(match.Count("Request roll  dice"), match.Log.Texts.Count(t => t.StartsWith("Dice number is ", StringComparison.Ordinal)));
        Assert.DoesNotContain(match.Log.Entries, e => e.Level == Ludo.Engine.Logging.LogLevel.Error);
    }
}
