/*
 * Checks who gets into a matchmaking queue, who leaves it and who is matched. The skill of a
 * request is also its stake in coins, and players who ask for the same match code and skill meet.
 * To show that somebody is not waiting, the tests seat a new table at the same code and skill and
 * then look for a MatchFound push: a player left in the queue would have been matched first.
 * Stakes are taken on matching, not on queueing.
 */
using Ludo.Protocol;
using Ludo.Server.Tests.Challenges;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Matchmaking;

public sealed class MatchmakingTests
{
    /// <summary>Requests that are refused, with the error code: short code, skill, action.</summary>
    public static readonly (string? Code, long? Skill, string? Action, string Error)[] Refused =
    [
        ("5match", 500, null, ErrorCodes.Invalid),
        (MatchShortCodes.OneVsOne, 300, null, ErrorCodes.Invalid),
        (MatchShortCodes.OneVsOne, 0, null, ErrorCodes.Invalid),
        (MatchShortCodes.Four, 123_456, null, ErrorCodes.Invalid),
        (MatchShortCodes.OneVsOne, 999_999, null, ErrorCodes.Invalid),
        (MatchShortCodes.OneVsOne, 4000, null, ErrorCodes.ShortBalance),
        (MatchShortCodes.OneVsOne, 123_456, null, ErrorCodes.Refused),
        (null, 500, null, ErrorCodes.Missing),
        (MatchShortCodes.OneVsOne, null, null, ErrorCodes.Missing),
        (MatchShortCodes.OneVsOne, 500, "join", ErrorCodes.Invalid),
    ];

    [Fact]
    public async Task BadRequestsAreRefusedAndQueueNobody()
    {
        // With 3,000 coins a stake of 500 is affordable and 4,000 is not, so the ShortBalance row
        // fails on the balance while the other rows fail for their own reasons.
        await using var server = await TestServer.StartAsync("--Ludo:StartingCoins=3000");
        var asker = await Player.SignInAsync(server, "asker");
        await using var askerClient = asker.Client;

        // The rows with 123,456 differ on purpose. With the four-player code that number is
        // Invalid, while for one-versus-one it is well formed but Refused, as no accepted friend
        // challenge has opened it.
        foreach (var (code, skill, action, error) in Refused)
        {
            var reply = await asker.Client.RequestAsync(new RequestFrame { Op = Operations.Matchmaking, MatchShortCode = code, Skill = skill, Action = action });
            // The message names the failing row, since one test walks through the whole table. An
            // accepted request has a null code and fails here too.
            Assert.True(reply.Errors?.Code == error, $"{code}/{skill}/{action}: expected {error}, got {reply.JsonText}");
        }

        // Two others at a stake the asker tried meet each other, not the asker.
        await using var table = await Table.SeatAsync(server, MatchShortCodes.OneVsOne, skill: 500);
        Assert.DoesNotContain(asker.Client.AllPushes, push => push.ShortCode == ShortCodes.MatchFound);
    }

    [Fact]
    public async Task ACancelTakesThePlayerOutOfEveryQueueWhateverCodeItNames()
    {
        await using var server = await TestServer.StartAsync();
        var quitter = await Player.SignInAsync(server, "quitter");
        await using var quitterClient = quitter.Client;
        Assert.Null((await quitter.MatchmakeAsync(MatchShortCodes.Four, 1000)).Errors);
        // A second request is accepted while the first still waits, and replaces it, so a player
        // waits in one queue at a time.
        Assert.Null((await quitter.MatchmakeAsync(MatchShortCodes.OneVsOne, 500)).Errors);
        // Names the four-player code although the player now waits for one-versus-one, and gives
        // no skill: a cancel is about the player, not the queue.
        var cancel = await quitter.Client.RequestAsync(new RequestFrame { Op = Operations.Matchmaking, Action = Operations.CancelAction, MatchShortCode = MatchShortCodes.Four });
        Assert.Null(cancel.Errors);

        // The second request moved the quitter out of "4match/1000"; the cancel took it out of "1v1match/500".
        await using var pair = await Table.SeatAsync(server, MatchShortCodes.OneVsOne, skill: 500);
        await using var four = await Table.SeatAsync(server, MatchShortCodes.Four, skill: 1000);
        // Checked after both tables are seated, so a leftover entry in either queue would have had
        // its chance to match.
        Assert.DoesNotContain(quitter.Client.AllPushes, push => push.ShortCode == ShortCodes.MatchFound);
    }

    [Fact]
    public async Task APlayerWhoDisconnectsLeavesTheQueue()
    {
        await using var server = await TestServer.StartAsync();
        var gone = await Player.SignInAsync(server, "gone");
        Assert.Null((await gone.MatchmakeAsync(MatchShortCodes.OneVsOne, 1000)).Errors);
        // No cancel is sent; closing the connection alone must free the place in the queue.
        await gone.Client.DisposeAsync();

        await using var pair = await Table.SeatAsync(server, MatchShortCodes.OneVsOne, skill: 1000);
        Assert.DoesNotContain(pair.Players, player => player.PlayerId == gone.PlayerId);
    }

    [Fact]
    public async Task APlayerInAMatchThatIsNotOverIsRefusedAndMatchDetailsNameTheOpponents()
    {
        await using var server = await TestServer.StartAsync();
        await using var table = await Table.SeatAsync(server, MatchShortCodes.OneVsOne, skill: 500);
        var outsider = await Player.SignInAsync(server, "outsider");
        await using var outsiderClient = outsider.Client;

        // Asks for the other match type, so the refusal comes from the unfinished match and not
        // from a repeated request.
        Assert.Equal(ErrorCodes.Refused, (await table[0].MatchmakeAsync(MatchShortCodes.Four, 500)).Errors?.Code);

        var details = await table[0].Client.RequestAsync(new RequestFrame { Op = Operations.MatchDetails, MatchId = table.MatchId });
        Assert.Null(details.Errors);
        Assert.Contains($"\"{AccountFields.Id}\":\"{table[1].PlayerId}\"", details.JsonText, StringComparison.Ordinal);
        Assert.Contains($"\"{AccountFields.DisplayName}\":\"{table[1].DisplayName}\"", details.JsonText, StringComparison.Ordinal);
        // The doubled brace is an escaped literal one. The text stops at the colon because the
        // test does not know the external id's value.
        Assert.Contains($"\"{AccountFields.ExternalIds}\":{{\"{AccountFields.Fb}\":", details.JsonText, StringComparison.Ordinal);
        // The details list opponents, so the asker's own id must not appear.
        Assert.DoesNotContain(table[0].PlayerId, details.JsonText, StringComparison.Ordinal);

        var foreign = await outsider.Client.RequestAsync(new RequestFrame { Op = Operations.MatchDetails, MatchId = table.MatchId });
        // A match that exists but is not the asker's gives NotInChallenge, while an id that names
        // no match gives NotFound.
        Assert.Equal(ErrorCodes.NotInChallenge, foreign.Errors?.Code);
        var unknown = await outsider.Client.RequestAsync(new RequestFrame { Op = Operations.MatchDetails, MatchId = "m-42" });
        Assert.Equal(ErrorCodes.NotFound, unknown.Errors?.Code);

        // Withdrawing ends the match for this player, who may then queue again at once.
        Assert.Null((await table[1].Client.RequestAsync(new RequestFrame { Op = Operations.WithdrawChallenge, ChallengeInstanceId = table.ChallengeId })).Errors);
        Assert.Null((await table[1].MatchmakeAsync(MatchShortCodes.OneVsOne, 500)).Errors);
    }

    [Fact]
    public async Task APlayerWhoSpentTheStakeWhileWaitingIsDroppedAndTheOtherWaitsOn()
    {
        await using var server = await TestServer.StartAsync("--Ludo:StartingCoins=100000");
        var spender = await Player.SignInAsync(server, "spender");
        await using var spenderClient = spender.Client;
        Assert.Null((await spender.MatchmakeAsync(MatchShortCodes.OneVsOne, 4000)).Errors);
        // Model 1 costs 100,000 coins, the whole starting balance. The purchase succeeds because
        // waiting at a stake of 4,000 reserves nothing.
        Assert.Null((await spender.PlayerEventAsync(EventKeys.BuyGoti, new WireData().Set(Attributes.Num, 1))).Errors);

        // The next player completes the pair, but the spender's coins no longer cover the stake: no match, and the
        // newcomer waits at the front for the one after.
        var waiter = await Player.SignInAsync(server, "waiter");
        Assert.Null((await waiter.MatchmakeAsync(MatchShortCodes.OneVsOne, 4000)).Errors);
        var third = await Player.SignInAsync(server, "third");
        // The waiter is passed apart from the third player because its request has already been
        // sent above.
        await using var table = await Table.SeatAsync([third], MatchShortCodes.OneVsOne, 4000, [waiter]);

        // The order matters: the waiter comes first because it kept its place while the spender
        // was dropped.
        Assert.Equal([waiter.PlayerId, third.PlayerId], table.Players.Select(player => player.PlayerId));
        Assert.DoesNotContain(spender.Client.AllPushes, push => push.ShortCode == ShortCodes.MatchFound);
        Assert.Equal(0, await spender.CoinsAsync());
        // One stake is gone, so the failed pairing with the spender cost the waiter nothing.
        Assert.Equal(100_000 - 4000, await waiter.CoinsAsync());
    }
}
