/*
 * Covers sign-in when the server cannot be reached, is still starting or has failed to start. A
 * known address with no listener makes an attempt fail with a message, whereas with no address
 * known the scene keeps the indicator up and tries again on world time. The endpoint callback of
 * SignInRig sets the state before the first scene loads, so the scene meets it from its first
 * frame. Play offline must end either kind of attempt.
 */
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Tests.Platform;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Online;

/// <summary>The sign-in scene when the server is not there, not up yet or could not start: it says so, keeps trying
/// at most once a second where it waits, and never hangs the loop.</summary>
public sealed class SignInWithoutServerTests
{
    [Fact]
    public void ADeadServerIsSaidInTheDialogAndTheLoopGoesOn()
    {
        using var rig = new SignInRig(SignInRig.DeadServer());
        rig.OpenDialog();

        rig.Submit("dana4", "some password", "LogInButton");
        LoopPump.Until(rig.World, () => rig.Text("DialogMessage").Length > 0, "the dialog's message");

        Assert.Equal(LoginTexts.NotReachable, rig.Text("DialogMessage"));
        Assert.Equal(0, rig.AutoLogin);
    }

    [Fact]
    public void AKeptTokenWithADeadServerBringsTheButtonBackWithTheMessageAndKeepsTheToken()
    {
        var folder = Directory.CreateTempSubdirectory("ludo-signin-").FullName;
        // This rig serves to give the token file's path in the folder; the rig under test is built
        // once the token has been written.
        var token = new SignInRig(null, folder).TokenFile;
        // The expiry lies an hour ahead, so the token counts as current and the dead server is the
        // sole reason for the failure.
        Assert.True(token.Write(new StoredSocialToken("kept-token", TimeProvider.System.GetUtcNow().AddHours(1)), out var problem), problem);

        using var rig = new SignInRig(SignInRig.DeadServer(), folder, autoLogin: 1);
        LoopPump.Until(rig.World, () => rig.Shown("LoginButton"), "the login button after the failed sign-in");

        Assert.Equal(LoginTexts.NotReachable, rig.Text("Message"));
        Assert.False(rig.Shown("Load"), "the indicator is hidden");
        Assert.Equal(1, rig.AutoLogin);
        // The token goes unjudged when no server answers, so it is kept for a later start.
        Assert.True(File.Exists(token.Path), "an unreachable server has not refused the token");
    }

    [Theory]
    [InlineData(OnlineEndpointState.Starting, "")]
    [InlineData(OnlineEndpointState.Offline, LoginTexts.NotReachable)]
    [InlineData(OnlineEndpointState.Unavailable, LoginTexts.NotReachable)]
    public void WithNoServerKnownTheSignInTriesAgainOnceASecondWithTheIndicatorShown(OnlineEndpointState state, string message)
    {
        using var rig = new SignInRig(null, autoLogin: 1, endpoint: e => Enter(e, state));

        rig.World.Advance(5.5);

        // At one try a second, 5.5 s gives five tries, or four if the first falls late.
        Assert.InRange(rig.Login.Retries, 4, 5);
        Assert.True(rig.Shown("Load"), "the indicator stays");
        Assert.False(rig.Shown("LoginButton"), "the button stays hidden");
        Assert.Equal(message, rig.Text("Message"));
        Assert.Equal(ServerStatusLine.TextOf(OnlineEndpoint.Of(rig.World)), rig.Text("ServerStatus"));
    }

    [Fact]
    public async Task ASignInWaitingForTheServerGoesOnWhenItIsUp()
    {
        // The server is already running, but the rig is told just that it is starting; the client
        // learns the address at UseServer below, which stands for the server coming up.
        await using var server = await TestServer.StartAsync();
        var (token, _) = await SocialStandIn.CreateAsync(server, "erin5");
        var folder = Directory.CreateTempSubdirectory("ludo-signin-").FullName;
        Assert.True(new SignInRig(null, folder).TokenFile.Write(new StoredSocialToken(token, TimeProvider.System.GetUtcNow().AddHours(1)), out var problem), problem);
        using var rig = new SignInRig(null, folder, autoLogin: 1, endpoint: e => e.Starting());
        rig.World.Advance(2.5);
        Assert.Equal(LoginTexts.Starting, rig.Text("ServerStatus"));
        // After 2.5 s of waiting the kept token must still be unused, since there is no address to
        // send it to.
        Assert.False(rig.InMenu, "no sign-in before the server is up");

        OnlineEndpoint.Of(rig.World).UseServer(server.BaseAddress);
        LoopPump.Until(rig.World, () => rig.InMenu, "the menu once the server is up");

        Assert.Equal(1, rig.AutoLogin);
    }

    /// <summary>
    /// The cases are a scene waiting for the button, a sign-in already retrying while the server
    /// starts, and a dead server.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void PlayOfflineLoadsTheMenuAtOnceAndLeavesNoSignInBehind(int autoLogin, bool deadServer)
    {
        using var rig = deadServer
            ? new SignInRig(SignInRig.DeadServer(), autoLogin: autoLogin)
            : new SignInRig(null, autoLogin: autoLogin, endpoint: e => e.Starting());
        rig.World.Advance(1.5);

        Shell.UiTap.Tap(rig.World, "PlayOfflineButton");
        Assert.True(rig.InMenu, "the menu at once");
        // Counts the lines logged so far, so that the check after 3 s looks at later ones: any
        // "Login:" line among them would mean a sign-in still running behind the menu.
        var lines = rig.Log.Entries.Count;
        rig.World.Advance(3);

        Assert.DoesNotContain(rig.Log.Texts.Skip(lines), line => line.StartsWith("Login:", StringComparison.Ordinal));
        Assert.Equal(autoLogin, rig.AutoLogin);
    }

    /// <summary>
    /// Offline needs no call, because it is the state an endpoint is in before anything is reported
    /// to it.
    /// </summary>
    private static void Enter(OnlineEndpoint endpoint, OnlineEndpointState state)
    {
        if (state == OnlineEndpointState.Starting) endpoint.Starting();
        if (state == OnlineEndpointState.Unavailable) endpoint.StartFailed("the port is taken");
    }
}
