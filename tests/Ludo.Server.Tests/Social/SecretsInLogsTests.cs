/*
 * Runs account, friend, purchase, picture and socket sign-in calls against a test server logging
 * at Trace, then searches the captured lines for the passwords and access tokens involved. The
 * calls must come first, since a token is known only once the server has issued it, and the search
 * runs over a snapshot taken after the last call.
 */
using Ludo.Protocol;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Ludo.Server.Tests.Social;

public sealed class SecretsInLogsTests
{
    private const string Password = "hunter two secret";
    private const string WrongPassword = "wrong guess secret";

    [Fact]
    public async Task NoTokenOrPasswordReachesAnyLogLine()
    {
        var logs = new CapturedLogs();
        await using var server = await TestServer.StartAsync(builder => builder.Logging.AddProvider(logs), "--Logging:LogLevel:Default=Trace");
        using var http = new SocialHttp(server);

        var (_, created) = await http.CreateAsync("log watcher", Password);
        var (_, friend) = await http.CreateAsync("log friend", Password);
        var firstToken = created.GetProperty(HttpFields.AccessToken).GetString()!;
        await http.LoginAsync("log watcher", WrongPassword);
        var (_, login) = await http.LoginAsync("log watcher", Password);
        var secondToken = login.GetProperty(HttpFields.AccessToken).GetString()!;
        await http.MeAsync(firstToken);
        await http.BefriendAsync(secondToken, "log friend");
        await http.PurchaseAsync(secondToken, 25);
        await http.GetBytesAsync(HttpPaths.Picture(friend.GetProperty(HttpFields.SocialId).GetString()!));
        await using (var client = await Economy.PlayerEventTests.SignInAsync(server, secondToken))
        {
            // The added letter makes this token differ from the issued one, yet a log line echoing
            // it would still contain firstToken and be caught below.
            await client.RequestAsync(new RequestFrame { Op = Operations.SocialSignIn, AccessToken = firstToken + "x" });
        }

        var lines = logs.Lines.ToList();
        // The secret search would also pass on an empty capture, so these two checks first show
        // that the names and the failed login were logged.
        Assert.Contains(lines, line => line.Contains("log watcher", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("Failed login", StringComparison.Ordinal));
        foreach (var secret in new[] { Password, WrongPassword, firstToken, secondToken, friend.GetProperty(HttpFields.AccessToken).GetString()! })
        {
            Assert.DoesNotContain(lines, line => line.Contains(secret, StringComparison.Ordinal));
        }
    }
}
