/*
 * Follows a friend challenge from the first event to a seated match, and the declined variant to
 * its end. The challenger sends ChallengeFriend, the friend receives a push and replies with
 * ChallengeAnswer, and that answer is relayed to the challenger. A "Yes" carries a number that
 * both friends then use as the skill of a one-versus-one request, which is how they meet each
 * other and nobody else.
 */
using Ludo.Protocol;
using Ludo.Server.Hosting;
using Ludo.Server.Tests.Challenges;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Server.Tests.Matchmaking;

public sealed class FriendChallengeTests
{
    /// <summary>
    /// Serves both as the Ran attribute of an answer and as the skill in the matchmaking request
    /// that follows; the pair meets only if the two agree.
    /// </summary>
    private const long Ran = 123_456;

    [Fact]
    public async Task AnAcceptedChallengePairsExactlyTheTwoFriendsWithoutAStake()
    {
        await using var server = await TestServer.StartAsync();
        // Read from the running server's options, so the final coin checks hold whatever the
        // default is.
        var start = server.Services.GetRequiredService<ServerOptions>().StartingCoins;
        var (challenger, answerer, stranger) = (await Player.SignInAsync(server, "ann"), await Player.SignInAsync(server, "bob"), await Player.SignInAsync(server, "cyd"));
        await using var strangerClient = stranger.Client;
        await challenger.BefriendAsync(server, answerer);

        // Only a friend may be challenged, and only an open challenge answered.
        Assert.Equal(ErrorCodes.NotFound, (await stranger.PlayerEventAsync(EventKeys.ChallengeFriend, Id(answerer.PlayerId))).Errors?.Code);
        // No challenge has been sent yet, so there is nothing to answer, although the two are
        // already friends.
        Assert.Equal(ErrorCodes.NotFound, (await answerer.PlayerEventAsync(EventKeys.ChallengeAnswer, Answer("Yes", challenger.PlayerId))).Errors?.Code);
        Assert.Equal(ErrorCodes.Missing, (await challenger.PlayerEventAsync(EventKeys.ChallengeFriend, WireData.Empty)).Errors?.Code);

        Assert.Null((await challenger.PlayerEventAsync(EventKeys.ChallengeFriend, Id(answerer.PlayerId))).Errors);
        var challenge = await answerer.Client.NextPushAsync(ShortCodes.ChallengeFriendMsg);
        Assert.True(challenge.Data.TryGetText(DataKeys.Id, out var challengerId) && challengerId == challenger.PlayerId, challenge.JsonText);
        Assert.True(challenge.Data.TryGetText(DataKeys.DisplayName, out var name) && name == challenger.DisplayName, challenge.JsonText);

        // A number of 9,999 is refused as Invalid, and the challenge stays open: the proper answer
        // on the next step still succeeds.
        Assert.Equal(ErrorCodes.Invalid, (await answerer.PlayerEventAsync(EventKeys.ChallengeAnswer,
            new WireData().Set(Attributes.Answer, "Yes").Set(Attributes.Ran, 9_999).Set(Attributes.Id, challenger.PlayerId))).Errors?.Code);
        Assert.Null((await answerer.PlayerEventAsync(EventKeys.ChallengeAnswer, Answer("Yes", challenger.PlayerId))).Errors);
        // The accepted answer used the challenge up, so repeating it finds nothing.
        Assert.Equal(ErrorCodes.NotFound, (await answerer.PlayerEventAsync(EventKeys.ChallengeAnswer, Answer("Yes", challenger.PlayerId))).Errors?.Code);
        var answer = await challenger.Client.NextPushAsync(ShortCodes.ChallengeAnswerMsg);
        Assert.True(answer.Data.TryGetText(DataKeys.Answer, out var said) && said == "Yes", answer.JsonText);
        Assert.True(answer.Data.TryGetInt32(DataKeys.Ran, out var ran) && ran == Ran, answer.JsonText);
        Assert.True(answer.Data.TryGetText(DataKeys.Id, out var answererId) && answererId == answerer.PlayerId, answer.JsonText);

        // The stranger asks the friends' number first and is refused; then the answerer and the challenger meet.
        Assert.Equal(ErrorCodes.Refused, (await stranger.MatchmakeAsync(MatchShortCodes.OneVsOne, Ran)).Errors?.Code);
        await using var table = await Table.SeatAsync([answerer, challenger], MatchShortCodes.OneVsOne, Ran);
        // Asked again once the pair has met, because the number must not become an ordinary queue
        // afterwards.
        Assert.Equal(ErrorCodes.Refused, (await stranger.MatchmakeAsync(MatchShortCodes.OneVsOne, Ran)).Errors?.Code);
        Assert.DoesNotContain(stranger.Client.AllPushes, push => push.ShortCode == ShortCodes.MatchFound);
        // Both balances are unchanged after seating. An ordinary match takes its skill as the
        // stake, which here would have been 123,456 coins.
        Assert.Equal(start, await answerer.CoinsAsync());
        Assert.Equal(start, await challenger.CoinsAsync());
        await table.ReadyAsync();
    }

    [Fact]
    public async Task ADeclinedChallengeIsRelayedAndOpensNoQueue()
    {
        await using var server = await TestServer.StartAsync();
        var (challenger, answerer) = (await Player.SignInAsync(server, "dee"), await Player.SignInAsync(server, "eve"));
        await using var challengerClient = challenger.Client;
        await using var answererClient = answerer.Client;
        // Here the answerer makes the friendship, while in the test above the challenger does; a
        // challenge is allowed in both cases.
        await answerer.BefriendAsync(server, challenger);

        Assert.Null((await challenger.PlayerEventAsync(EventKeys.ChallengeFriend, Id(answerer.PlayerId))).Errors);
        await answerer.Client.NextPushAsync(ShortCodes.ChallengeFriendMsg);
        // The "No" carries a valid number too, so the refusal at the end comes from the answer
        // itself and not from a missing number.
        Assert.Null((await answerer.PlayerEventAsync(EventKeys.ChallengeAnswer, Answer("No", challenger.PlayerId))).Errors);
        var answer = await challenger.Client.NextPushAsync(ShortCodes.ChallengeAnswerMsg);
        Assert.True(answer.Data.TryGetText(DataKeys.Answer, out var said) && said == "No", answer.JsonText);

        // The challenger asks with the very number the answer carried and is refused, because a
        // declined challenge opens no queue for it.
        Assert.Equal(ErrorCodes.Refused, (await challenger.MatchmakeAsync(MatchShortCodes.OneVsOne, Ran)).Errors?.Code);
    }

    private static WireData Id(string playerId) => new WireData().Set(Attributes.Id, playerId);

    /// <summary>
    /// The id names the player whose challenge is being answered, not the one who answers.
    /// </summary>
    private static WireData Answer(string answer, string challengerId) =>
        new WireData().Set(Attributes.Answer, answer).Set(Attributes.Ran, Ran).Set(Attributes.Id, challengerId);
}
