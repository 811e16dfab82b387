/*
 * Drives real EmbeddedServer instances through their two ends: the Started task, which yields the
 * base address or fails with the cause, and Stop, which returns whether the server ended within
 * the given time. Each test starts its servers on a database path in its own temporary folder,
 * waits for Started where it needs the address, and stops them before Dispose deletes that folder.
 */
using System.Net.Http.Json;
using Ludo.Desktop.Online;
using Ludo.Engine;
using Ludo.Protocol;

namespace Ludo.Desktop.Tests.Online;

/// <summary>The embedded server as a unit: it comes up on a free loopback port with its database where it is told,
/// answers, shares a data folder with a second one, says why when it cannot start, and stops within its bound.</summary>
public sealed class EmbeddedServerTests : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-embedded-");

    [Fact]
    public async Task ItComesUpOnLoopbackAnswersHealthAndStops()
    {
        var database = Path.Combine(_folder.FullName, "data", OnlineSession.DatabaseFileName);
        var server = EmbeddedServer.Start(database, new World());

        // The bound turns a server that never comes up into a timeout failure instead of a hanging
        // test run.
        var url = await server.Started.WaitAsync(StartLimit);
        using var http = new HttpClient { BaseAddress = url };
        var health = await http.GetStringAsync(HttpPaths.Health.TrimStart('/'));

        Assert.Equal("127.0.0.1", url.Host);
        Assert.NotEqual(0, url.Port);
        Assert.Equal("ok", health);
        Assert.True(File.Exists(database), "the database is made where it was asked for");
        Assert.True(server.Stop(OnlineSession.StopLimit), "the server stops within the bound");
        Assert.True(server.Stop(OnlineSession.StopLimit), "a second stop finds it stopped");
        // The same client and address that answered before must now fail to connect, which shows
        // that the port was really given up and not just that Stop returned true.
        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetStringAsync(HttpPaths.Health.TrimStart('/')));
    }

    [Fact]
    public async Task ASecondServerOnTheSameDatabaseWorksBesideTheFirst()
    {
        var database = Path.Combine(_folder.FullName, OnlineSession.DatabaseFileName);
        var first = EmbeddedServer.Start(database, new World());
        var second = EmbeddedServer.Start(database, new World());
        try
        {
            var firstUrl = await first.Started.WaitAsync(StartLimit);
            var secondUrl = await second.Started.WaitAsync(StartLimit);
            using var http = new HttpClient();
            // The account is created through the first server and used to log in through the
            // second, which can succeed only if both read the same database.
            var credentials = new Dictionary<string, string> { [HttpFields.DisplayName] = "shared1", [HttpFields.Password] = "correct horse 1" };

            using var created = await http.PostAsJsonAsync(new Uri(firstUrl, HttpPaths.SocialAccounts.TrimStart('/')), credentials);
            using var loggedIn = await http.PostAsJsonAsync(new Uri(secondUrl, HttpPaths.SocialLogin.TrimStart('/')), credentials);

            Assert.NotEqual(firstUrl.Port, secondUrl.Port);
            Assert.Equal(201, (int)created.StatusCode);
            Assert.Equal(200, (int)loggedIn.StatusCode);
        }
        finally
        {
            // In finally, so that a failed assertion above still leads to the stops before the
            // folder is deleted.
            Assert.True(first.Stop(OnlineSession.StopLimit));
            Assert.True(second.Stop(OnlineSession.StopLimit));
        }
    }

    [Fact]
    public async Task ADatabaseThatCannotBeMadeFailsTheStartWithTheReason()
    {
        // A plain file stands where the database's parent folder would have to be, so the folder
        // cannot be made whatever rights the user has.
        var aFile = Path.Combine(_folder.FullName, "not-a-folder");
        await File.WriteAllTextAsync(aFile, "x");
        var server = EmbeddedServer.Start(Path.Combine(aFile, OnlineSession.DatabaseFileName), new World());

        // Start itself returns normally; the failure travels through the Started task, with the
        // offending path in its message.
        var failure = await Assert.ThrowsAnyAsync<IOException>(() => server.Started.WaitAsync(StartLimit));

        Assert.Contains("not-a-folder", failure.Message);
        Assert.True(server.Stop(OnlineSession.StopLimit), "a failed start has nothing left to stop");
    }

    [Fact]
    public void AStopWhileStartingEndsTheStartWithinTheBound()
    {
        var server = EmbeddedServer.Start(Path.Combine(_folder.FullName, OnlineSession.DatabaseFileName), new World());

        Assert.True(server.Stop(OnlineSession.StopLimit), "a server stopped while it starts ends within the bound");
        // IsCompleted is true for success, failure and cancellation alike, so the test accepts any
        // outcome but a task left pending, on which a waiting caller would hang.
        Assert.True(server.Started.IsCompleted);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
