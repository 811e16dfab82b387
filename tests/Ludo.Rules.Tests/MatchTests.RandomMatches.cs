/*
 * Plays twenty whole matches for each number of seats, with Step choosing operations from a seeded
 * random source and no timeouts, until the match finishes.
 */
namespace Ludo.Rules.Tests;

// Whole matches with seeded draws: every operation the computer seat picks is accepted and the match ends in a win.
public partial class MatchTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_random_match_always_ends_with_a_winner_whose_four_goties_are_home(int seats)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            var match = NewMatch(seats);
            // Seat count and seed give each match its own repeatable draws: three seats with seed
            // 7 use 3007.
            var random = new Random((seats * 1000) + seed);
            var events = new List<MatchEvent>();
            for (var now = 0; match.Phase != MatchPhase.Finished; now++)
            {
                // Turns an endless match into a failure that names its seed.
                Assert.True(now < 20_000, $"Seed {seed}: no winner after {now} operations.");
                events = Applied(Step(match, random, now, timeOuts: false));
            }

            var winner = Assert.IsType<Colour>(match.Winner);
            // Only the final operation's events are still held here.
            Assert.Equal(MatchEvent.Won(winner, match.TurnNumber), events[^1]);
            Assert.All(match.Board.GotiesOf(winner).ToArray(), goti => Assert.True(goti.IsOnWinSpot));
            Assert.DoesNotContain(winner, match.Seats);
            Assert.Equal(seats - 1, match.Seats.Count);
        }
    }
}
