/*
 * Signs in to a test server with tokens made by SocialStandIn and checks the replies and the log.
 * Await starts one client call and pumps until its reply comes, so the calls in a test run
 * strictly one after another. The seat is opened already signed in, merely connected or
 * unconnected, depending on how much of that the test does itself.
 */
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Platform;

/// <summary>Signing in with a token from the social stand-in, and what the developer log then holds.</summary>
public sealed class SignInTests
{
    [Fact]
    public async Task SignInThenAccountDetailsAreAnsweredOnTheLoop()
    {
        await using var server = await TestServer.StartAsync();
        var (token, socialId) = await SocialStandIn.CreateAsync(server, "ann1");
        using var seat = OnlineSeat.SignedIn(server, token);
        var onLoop = false;

        // The wrapper notes the thread before it calls done, because done is what ends the wait.
        var account = seat.Await(done => seat.Client.AccountDetails(reply =>
        {
            onLoop = seat.World.IsLoopThread;
            done(reply);
        }), "the account details");

        Assert.True(onLoop, "the reply handler ran on the frame loop's thread");
        Assert.False(account.HasErrors, account.ErrorsJson);
        Assert.Equal(Operations.AccountDetails, account.Operation);
        Assert.True(account.Data.TryGetText(AccountFields.DisplayName, out var name));
        Assert.Equal("ann1", name);
        Assert.Contains(socialId, account.JsonText);
        Assert.Contains($"{Operations.AccountDetails} done", seat.Log.Texts);
    }

    [Fact]
    public async Task ABadTokenIsAnErrorReplyLoggedAsJsonAndNoTokenIsEverLogged()
    {
        await using var server = await TestServer.StartAsync();
        var (token, _) = await SocialStandIn.CreateAsync(server, "bob2");
        using var seat = OnlineSeat.Connected(server);

        // The bad token contains the whole good one, so the search of the log at the end catches
        // either being written.
        var refused = seat.Await(done => seat.Client.SocialSignIn("not-" + token, true, true, true, true, done), "the refused sign-in");
        // Has to run before the good sign-in: it shows that the refused try left the connection
        // signed out.
        var notSignedIn = seat.Await(done => seat.Client.AccountDetails(done), "account details before a good sign-in");
        var accepted = seat.Await(done => seat.Client.SocialSignIn(token, true, true, true, true, done), "the good sign-in");

        Assert.Equal(ErrorCodes.BadToken, refused.Error?.Code);
        Assert.Equal(ErrorCodes.NotSignedIn, notSignedIn.Error?.Code);
        Assert.False(accepted.HasErrors, accepted.ErrorsJson);
        Assert.Contains($"{Operations.SocialSignIn} failed: {refused.ErrorsJson}", seat.Log.Texts);
        Assert.StartsWith("{\"code\":\"BAD_TOKEN\"", refused.ErrorsJson);
        Assert.DoesNotContain(seat.Log.Texts, line => line.Contains(token, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void AnEmptyTokenIsRefusedBeforeAnythingIsSent(string? token)
    {
        using var seat = OnlineSeat.Unconnected();

        // ThrowsAny accepts derived types, which a null needs if it raises ArgumentNullException.
        // The throw comes from the call itself, and the posted count shows that nothing was queued
        // on the loop.
        Assert.ThrowsAny<ArgumentException>(() => seat.Client.SocialSignIn(token!, true, true, true, true));
        Assert.Equal(0, seat.World.PostedCount);
    }
}
