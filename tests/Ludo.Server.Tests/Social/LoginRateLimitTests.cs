/*
 * Tests the limit on failed logins, first through HTTP and then on LoginRateLimiter itself.
 * Failures are counted per name within a sliding window, and a name at its limit is refused before
 * its password matters. The direct tests use a manual clock, so a minute passes without waiting.
 */
using Ludo.Server.Hosting;
using Ludo.Server.Social;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Social;

public sealed class LoginRateLimitTests
{
    [Fact]
    public async Task FailedLoginsOverTheLimitAreRefusedEvenWithTheRightPassword()
    {
        await using var server = await TestServer.StartAsync("--Ludo:FailedLoginsPerMinute=3");
        using var http = new SocialHttp(server);
        await http.CreateAsync("guarded one", "correct horse 1");
        await http.CreateAsync("other one", "correct horse 1");

        var failures = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // The failures use other capitals than the account's name, yet count against it, as
            // the 429 below shows.
            failures.Add((await http.LoginAsync("Guarded One", "wrong password")).Status);
        }

        Assert.Equal([401, 401, 401], failures);
        Assert.Equal(429, (await http.LoginAsync("guarded one", "correct horse 1")).Status);
        Assert.Equal(200, (await http.LoginAsync("other one", "correct horse 1")).Status);
    }

    [Fact]
    public void TheLimitLiftsOnceTheOldestFailureIsAMinuteOld()
    {
        var clock = new ManualClock();
        var limiter = new LoginRateLimiter(new ServerOptions { FailedLoginsPerMinute = 2 }, clock);

        limiter.RecordFailure("Name");
        clock.Advance(TimeSpan.FromSeconds(30));
        // Differs in case and has a trailing space but counts as the same name, which brings it to
        // the limit of 2.
        limiter.RecordFailure("name ");
        var limitedAtTwo = limiter.IsLimited("NAME");
        clock.Advance(TimeSpan.FromSeconds(29));
        var limitedJustBefore = limiter.IsLimited("name");
        // The first failure is now exactly 60 seconds old and drops out. The second, 30 seconds
        // old, remains, and one is below the limit.
        clock.Advance(TimeSpan.FromSeconds(1));
        var limitedAfter = limiter.IsLimited("name");

        Assert.Equal((true, true, false), (limitedAtTwo, limitedJustBefore, limitedAfter));
        Assert.False(limiter.IsLimited("another"));
    }

    [Fact]
    public void AFloodOfNamesIsSweptOnceTheirFailuresLeaveTheWindow()
    {
        var clock = new ManualClock();
        var limiter = new LoginRateLimiter(new ServerOptions(), clock);
        for (var i = 0; i < 10_000; i++)
        {
            limiter.RecordFailure($"name {i}");
        }

        clock.Advance(LoginRateLimiter.Window);
        limiter.RecordFailure("one more");

        // Just the last name is left; the ten thousand expired ones no longer take up memory.
        Assert.Equal(1, limiter.NamesHeld);
    }
}
