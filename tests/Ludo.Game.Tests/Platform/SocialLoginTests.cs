/*
 * Exercises the social log-in through LoginRig, which joins a Login, its world, a log and the file
 * that keeps the token. Initialize has to come first: it reads the kept token, and LogIn throws
 * without it. CreateAccount and LogIn go to the server with a name and password, while
 * LogInWithReadPermissions uses the kept token or raises CredentialsNeeded and waits for a LogIn
 * or CancelLogIn. Tests about a later start build a second rig on the first one's folder, so the
 * file is the only state that passes between them.
 */
using Ludo.Game.Platform;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Platform;

/// <summary>The social log-in against the real server's stand-in: accounts made and logged in to, each refusal with
/// its words, the limit on failed tries, and the sign-in kept for the next start.</summary>
public sealed class SocialLoginTests
{
    /// <summary>
    /// Some tests search the log and the kept file for this text, so it should stay distinctive
    /// enough not to occur there by chance.
    /// </summary>
    private const string Password = "correct horse 1";

    [Fact]
    public async Task AnAccountIsCreatedThenLoggedInToAndItsTokenSignsInToTheBackend()
    {
        await using var server = await TestServer.StartAsync();
        using var rig = new LoginRig(server);
        rig.Initialize();
        var onLoop = false;

        var created = rig.Await(done => rig.Login.CreateAccount("ann1", Password, r =>
        {
            onLoop = rig.World.IsLoopThread;
            done(r);
        }), "the account is created");
        // Logging in after the creation yields a second token, and the assertions below show that
        // Login then holds the newer one.
        var loggedIn = rig.Await(done => rig.Login.LogIn("ann1", Password, done), "the log-in");

        Assert.True(onLoop, "the result came on the frame loop");
        Assert.True(created.Succeeded, created.ErrorText);
        Assert.True(loggedIn.Succeeded, loggedIn.ErrorText);
        Assert.Equal("ann1", loggedIn.DisplayName);
        Assert.NotEqual(created.AccessToken, loggedIn.AccessToken);
        Assert.True(rig.Login.IsLoggedIn);
        Assert.Equal(loggedIn.AccessToken, rig.Login.AccessToken);
        // The seat is a separate client that knows nothing of the rig, so the token alone must be
        // enough for the backend.
        using var seat = OnlineSeat.Connected(server);
        var signIn = seat.Await(done => seat.Client.SocialSignIn(rig.Login.AccessToken, true, true, true, true, done), "the backend sign-in");
        Assert.False(signIn.HasErrors, signIn.ErrorsJson);
    }

    /// <summary>
    /// Columns: operation, name, password, expected error, and the start of its text. A wrong
    /// password and an unknown name share one error and one wording, so the answer does not tell
    /// whether the name exists. NotAllowed comes with different words depending on what was wrong
    /// with the input.
    /// </summary>
    public static TheoryData<string, string, string, SocialLoginError, string> Refusals => new()
    {
        { "log in", "bea2", "wrong password 9", SocialLoginError.WrongNameOrPassword, "wrong name or password" },
        { "log in", "nobody3", Password, SocialLoginError.WrongNameOrPassword, "wrong name or password" },
        { "create", "bea2", Password, SocialLoginError.NameTaken, "name taken" },
        { "create", "cal4", "short", SocialLoginError.NotAllowed, "a password is text of" },
        { "log in", "  ", Password, SocialLoginError.NotAllowed, "enter a display name and a password" },
        { "create", "dee5", "", SocialLoginError.NotAllowed, "enter a display name and a password" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task EachRefusalHasItsOwnWordsAndLeavesThePlayerLoggedOut(string operation, string name, string password, SocialLoginError error, string words)
    {
        await using var server = await TestServer.StartAsync();
        // The account exists before every row, so creating "bea2" meets a taken name and logging
        // in to it fails on the password alone.
        await SocialStandIn.CreateAsync(server, "bea2");
        using var rig = new LoginRig(server);
        rig.Initialize();

        var result = rig.Await(done =>
        {
            if (operation == "create") rig.Login.CreateAccount(name, password, done);
            else rig.Login.LogIn(name, password, done);
        }, $"the {operation} is refused");

        Assert.False(result.Succeeded);
        Assert.Equal(error, result.Error);
        // Compares only the start, because the table gives just the opening words of the password
        // rule.
        Assert.StartsWith(words, result.ErrorText);
        Assert.Equal("", result.AccessToken);
        Assert.False(rig.Login.IsLoggedIn);
        Assert.False(File.Exists(rig.File.Path), "a refusal keeps nothing");
        // The length check leaves a zero-length password out of the search, since Contains would
        // find it in any line.
        Assert.DoesNotContain(rig.Log.Texts, line => password.Length > 0 && line.Contains(password, StringComparison.Ordinal));
    }

    [Fact]
    public async Task RepeatedFailuresAreLimitedEvenForTheRightPassword()
    {
        // Two failures a minute are allowed, so the third try meets the limit. It uses the right
        // password, which leaves the limit as the only reason to refuse it.
        await using var server = await TestServer.StartAsync("--Ludo:FailedLoginsPerMinute=2");
        await SocialStandIn.CreateAsync(server, "eve6");
        using var rig = new LoginRig(server);
        rig.Initialize();

        var first = rig.Await(done => rig.Login.LogIn("eve6", "wrong password 1", done), "the first failure");
        var second = rig.Await(done => rig.Login.LogIn("eve6", "wrong password 2", done), "the second failure");
        var limited = rig.Await(done => rig.Login.LogIn("eve6", SocialStandIn.Password, done), "the limited try");

        Assert.Equal([SocialLoginError.WrongNameOrPassword, SocialLoginError.WrongNameOrPassword, SocialLoginError.TooManyTries],
            [first.Error, second.Error, limited.Error]);
        Assert.Equal("too many tries, wait a minute", limited.ErrorText);
        Assert.False(rig.Login.IsLoggedIn);
    }

    [Fact]
    public async Task AServerThatIsGoneOrNotUpYetIsNotReachable()
    {
        // The server is started only to get an address and is disposed before use, so nothing
        // answers there any more.
        var server = await TestServer.StartAsync();
        var gone = server.BaseAddress;
        await server.DisposeAsync();
        using var toGone = new LoginRig(gone);
        // This rig has no address, and its endpoint is marked as starting. Both rigs report the
        // same error to the player; the log line checked at the end tells the second case apart.
        using var notUp = new LoginRig((Uri?)null);
        OnlineEndpoint.Of(notUp.World).Starting();
        toGone.Initialize();
        notUp.Initialize();

        var refused = toGone.Await(done => toGone.Login.CreateAccount("fay7", Password, done), "the call to a gone server");
        var early = notUp.Await(done => notUp.Login.LogIn("fay7", Password, done), "the call before the server is up");

        Assert.Equal(SocialLoginError.ServerNotReachable, refused.Error);
        Assert.Equal("server not reachable", refused.ErrorText);
        Assert.Equal(SocialLoginError.ServerNotReachable, early.Error);
        Assert.Contains(notUp.Log.Texts, line => line.Contains("not ready (Starting)", StringComparison.Ordinal));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task TheKeptFileIsOwnerOnlyHoldsTheTokenAndExpiryButNoPasswordAndNothingIsLogged()
    {
        await using var server = await TestServer.StartAsync();
        using var rig = new LoginRig(server);
        rig.Initialize();

        var created = rig.Await(done => rig.Login.CreateAccount("gus8", Password, done), "the account is created");

        Assert.True(created.Succeeded, created.ErrorText);
        // An exact comparison: any permission for the group or for others fails it.
        // GetUnixFileMode does not work on Windows, hence the attribute on the test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(rig.File.Path));
        var text = await File.ReadAllTextAsync(rig.File.Path);
        Assert.Contains(created.AccessToken, text);
        Assert.Contains("\"expires\"", text);
        Assert.DoesNotContain(Password, text);
        Assert.DoesNotContain("gus8", text);
        // The kept file must be the only one in the folder, so a temporary file left behind by the
        // write would fail here.
        Assert.Equal([rig.File.Path], Directory.GetFiles(rig.Folder));
        Assert.DoesNotContain(rig.Log.Texts, line => line.Contains(created.AccessToken, StringComparison.Ordinal) || line.Contains(Password, StringComparison.Ordinal));
        // Guards against the token reaching a log through a result that is formatted as text.
        Assert.DoesNotContain(created.AccessToken, created.ToString());
    }

    [Fact]
    public async Task TheNextStartReadsTheKeptTokenAndLogsInWithoutTheDialog()
    {
        await using var server = await TestServer.StartAsync();
        string token;
        string folder;
        // The first rig is disposed before the next one opens, as when the game is closed and
        // started again. Its folder and the file in it have to outlast it.
        using (var first = new LoginRig(server))
        {
            first.Initialize();
            token = first.Await(done => first.Login.CreateAccount("hal9", Password, done), "the account is created").AccessToken;
            folder = first.Folder;
        }

        using var next = new LoginRig(server, folder: folder);
        var asked = false;
        next.Login.CredentialsNeeded += () => asked = true;
        // Still logged out after construction: the file is read by Initialize and not by the
        // constructor.
        Assert.False(next.Login.IsLoggedIn);
        next.Initialize();
        // Taken before the log-in below, which would otherwise hide whether Initialize had already
        // done the work.
        var loggedInAtInit = next.Login.IsLoggedIn;
        var result = next.Await(done => next.Login.LogInWithReadPermissions(SocialPermissions.Read, done), "the log-in with the kept token");

        Assert.True(loggedInAtInit, "the kept token is read at initialization");
        Assert.True(result.Succeeded, result.ErrorText);
        Assert.False(asked, "no name and password were asked for");
        Assert.Equal(token, next.Login.AccessToken);
        Assert.Equal("hal9", result.DisplayName);
        Assert.Equal(SocialPermissions.Read, result.Permissions);
    }

    [Fact]
    public async Task AnExpiredKeptTokenIsRemovedAtTheNextStart()
    {
        await using var server = await TestServer.StartAsync();
        using var first = new LoginRig(server);
        first.Initialize();
        Assert.True(first.Await(done => first.Login.CreateAccount("ida1", Password, done), "the account is created").Succeeded);

        // Only this rig's clock is moved 31 days ahead, past the token's expiry. Initialize alone
        // then removes the file, with no log-in call made.
        using var monthLater = new LoginRig(server, clockAhead: TimeSpan.FromDays(31), folder: first.Folder);
        monthLater.Initialize();

        Assert.False(monthLater.Login.IsLoggedIn);
        Assert.Equal("", monthLater.Login.AccessToken);
        Assert.False(File.Exists(monthLater.File.Path), "the expired token is removed");
        Assert.Contains(monthLater.Log.Texts, line => line.Contains("expired", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AKeptTokenTheServerRefusesIsRemovedAndTheDialogFinishesTheLogIn()
    {
        string folder;
        await using (var before = await TestServer.StartAsync())
        {
            using var first = new LoginRig(before);
            first.Initialize();
            Assert.True(first.Await(done => first.Login.CreateAccount("jo2", Password, done), "the account is created").Succeeded);
            folder = first.Folder;
        }

        // A fresh server does not accept the first one's token. The same name is registered on it
        // so that the dialog's log-in can succeed later.
        await using var other = await TestServer.StartAsync();
        await SocialStandIn.CreateAsync(other, "jo2");
        using var rig = new LoginRig(other, folder: folder);
        var asked = 0;
        rig.Login.CredentialsNeeded += () => asked++;
        rig.Initialize();
        SocialLoginResult? pending = null;

        // Not wrapped in Await, because this log-in stays open until the dialog's LogIn ends it;
        // awaiting it here would wait for a step that comes later.
        rig.Login.LogInWithReadPermissions(SocialPermissions.Read, r => pending = r);
        LoopPump.Until(rig.World, () => rig.Login.IsAwaitingCredentials, "the refused token sends the log-in to the dialog");
        // Captured now, since the dialog's log-in writes the file again and logs the player back
        // in.
        var removed = !File.Exists(rig.File.Path) && !rig.Login.IsLoggedIn;
        var dialog = rig.Await(done => rig.Login.LogIn("jo2", SocialStandIn.Password, done), "the dialog's log-in");
        LoopPump.Until(rig.World, () => pending is not null, "the waiting log-in ends");

        Assert.True(removed, "the refused token was removed and the player logged out");
        Assert.Equal(1, asked);
        Assert.True(dialog.Succeeded, dialog.ErrorText);
        Assert.True(pending!.Succeeded, pending.ErrorText);
        // One LogIn serves both callbacks: the waiting log-in ends with the very token that the
        // dialog obtained.
        Assert.Equal(dialog.AccessToken, pending.AccessToken);
        Assert.False(rig.Login.IsAwaitingCredentials);
        Assert.True(File.Exists(rig.File.Path), "the new token is kept");
    }

    [Fact]
    public async Task AWaitingLogInEndsOnceWhenTheDialogIsClosedAndAFailedTryKeepsItWaiting()
    {
        await using var server = await TestServer.StartAsync();
        using var rig = new LoginRig(server);
        // An empty handler is enough to count as a dialog. With no subscriber the log-in would
        // fail at once instead of waiting.
        rig.Login.CredentialsNeeded += () => { };
        rig.Initialize();
        var results = new List<SocialLoginResult>();

        rig.Login.LogInWithReadPermissions(SocialPermissions.Read, results.Add);
        var wrong = rig.Await(done => rig.Login.LogIn("kit3", "no such account", done), "a failed try in the dialog");
        var stillWaiting = rig.Login.IsAwaitingCredentials && results.Count == 0;
        // Only one log-in can wait at a time. The second is answered Busy while the first stays
        // open.
        var second = rig.Await(done => rig.Login.LogInWithReadPermissions(SocialPermissions.Read, done), "a second log-in meanwhile");
        // Nothing is pumped after these calls, so the result is delivered inside the first one.
        // The second finds nothing waiting, and Assert.Single would show a repeated callback.
        rig.Login.CancelLogIn();
        rig.Login.CancelLogIn();

        Assert.Equal(SocialLoginError.WrongNameOrPassword, wrong.Error);
        Assert.True(stillWaiting, "a failed try leaves the log-in waiting for the next");
        Assert.Equal(SocialLoginError.Busy, second.Error);
        var cancelled = Assert.Single(results);
        Assert.Equal(SocialLoginError.Cancelled, cancelled.Error);
        Assert.False(rig.Login.IsAwaitingCredentials);
    }

    [Fact]
    public void WithNoDialogToAskALogInWithoutAKeptTokenFailsAtOnce()
    {
        // No server is started, and the expected error is Cancelled, not ServerNotReachable: the
        // log-in ends for want of a dialog, before the network matters.
        using var rig = new LoginRig(new Uri("http://127.0.0.1:9/"));
        rig.Initialize();

        var result = rig.Await(done => rig.Login.LogInWithReadPermissions(SocialPermissions.Read, done), "the log-in with no dialog");

        Assert.Equal(SocialLoginError.Cancelled, result.Error);
        Assert.Equal("no sign-in dialog to ask for a name and password", result.ErrorText);
        Assert.False(rig.Login.IsAwaitingCredentials);
    }

    /// <summary>
    /// Among the damaged forms are text that is no JSON, an object without an expiry, and JSON
    /// whose root is an array. Each must be handled like the others, with no exception from
    /// Initialize.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"accessToken\":\"\",\"expires\":\"2100-01-01T00:00:00Z\"}")]
    [InlineData("{\"accessToken\":\"abc\"}")]
    [InlineData("[1,2]")]
    public void ADamagedKeptFileIsRemovedWithAWarning(string content)
    {
        using var rig = new LoginRig(new Uri("http://127.0.0.1:9/"));
        File.WriteAllText(rig.File.Path, content);

        rig.Initialize();

        Assert.False(rig.Login.IsLoggedIn);
        Assert.False(File.Exists(rig.File.Path));
        // Only the two ends of the warning are fixed; what stands between them is left open.
        Assert.Contains(rig.Log.Texts, line => line.StartsWith("Social log-in: the kept sign-in in", StringComparison.Ordinal) && line.EndsWith("it is removed.", StringComparison.Ordinal));
    }

    [Fact]
    public async Task LoggingOutForgetsTheTokenHereAndOnDisk()
    {
        await using var server = await TestServer.StartAsync();
        using var rig = new LoginRig(server);
        rig.Initialize();
        Assert.True(rig.Await(done => rig.Login.CreateAccount("lee4", Password, done), "the account is created").Succeeded);
        // Noted before logging out, so that the missing file afterwards proves a removal and not
        // that it was never written.
        var keptBefore = File.Exists(rig.File.Path);

        rig.Login.LogOut();

        Assert.True(keptBefore);
        Assert.False(rig.Login.IsLoggedIn);
        Assert.Equal("", rig.Login.AccessToken);
        Assert.False(File.Exists(rig.File.Path));
    }

    [Fact]
    public void TheTokenFileLivesBesideThePreferences()
    {
        var prefs = Path.Combine(Path.GetTempPath(), "ludo-config", "prefs.json");

        // Only paths are compared and nothing is created on disk. Without a preferences path there
        // is no token file either, so callers must expect null.
        Assert.Equal(Path.Combine(Path.GetTempPath(), "ludo-config", SocialTokenFile.FileName), SocialTokenFile.BesidePrefs(prefs)!.Path);
        Assert.Null(SocialTokenFile.BesidePrefs(null));
    }

    [Fact]
    public void MisuseIsRefusedClearly()
    {
        using var rig = new LoginRig(new Uri("http://127.0.0.1:9/"));

        // Must run before Initialize, as this is the call that is refused for coming too early.
        var early = Assert.Throws<InvalidOperationException>(() => rig.Login.LogIn("a", "b", _ => { }));
        rig.Initialize();
        var unknown = Assert.Throws<ArgumentException>(() => rig.Login.LogInWithReadPermissions(["publish_actions"], _ => { }));
        // Wait wraps the task's exception in an AggregateException, so the message is looked up on
        // the inner one. The ten seconds keep a stuck call from hanging the run: Wait would then
        // return without throwing, and the assertion would fail.
        var offLoop = Assert.ThrowsAny<Exception>(() => Task.Run(() => rig.Login.LogIn("a", "b", _ => { })).Wait(TimeSpan.FromSeconds(10)));

        Assert.Contains("Init", early.Message);
        Assert.Contains("'publish_actions' is not a read permission", unknown.Message);
        Assert.Contains("frame loop", offLoop.InnerException?.Message ?? offLoop.Message);
        // None of the three refused calls left any work posted to the loop.
        Assert.Equal(0, rig.World.PostedCount);
    }
}
