/*
 * Has twelve players ask for a four-player match at the same moment and checks that they end up in
 * three full matches with nobody seated twice. Players are signed in first, so that only the
 * matchmaking requests race, and the started pushes are then grouped by challenge id.
 */
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Matchmaking;

public sealed class ConcurrentQueueTests
{
    [Fact]
    public async Task PlayersAskingAtOnceAreSeatedOnceEachInFullSets()
    {
        await using var server = await TestServer.StartAsync();
        var players = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => Player.SignInAsync(server, "rush")));
        // The clients are in an array, which a using declaration cannot cover, so the finally
        // block closes them even when an assertion fails.
        try
        {
            var replies = await Task.WhenAll(players.Select(player => player.MatchmakeAsync(MatchShortCodes.Four, 500)));
            Assert.All(replies, reply => Assert.Null(reply.Errors));

            var challenges = new Dictionary<string, List<string>>();
            foreach (var player in players)
            {
                var started = await player.Client.NextPushAsync(ShortCodes.ChallengeStarted);
                Assert.True(started.Data.TryGetText(DataKeys.ChallengeInstanceId, out var challengeId), started.JsonText);
                // Seated twice, a player would have a second started push here.
                Assert.Single(player.Client.AllPushes, push => push.ShortCode == ShortCodes.ChallengeStarted);
                (challenges.TryGetValue(challengeId, out var seated) ? seated : challenges[challengeId] = []).Add(player.PlayerId);
            }

            // Twelve players in fours make three challenges; a half-filled or split set would
            // change this count or a group's size.
            Assert.Equal(3, challenges.Count);
            Assert.All(challenges.Values, seated => Assert.Equal(4, seated.Count));
        }
        finally
        {
            foreach (var player in players)
            {
                await player.Client.DisposeAsync();
            }
        }
    }
}
