/*
 * Checks how OnlineSession.Begin turns command-line options into the state of a world's
 * OnlineEndpoint: offline, ready at a given address, or starting an embedded server in the
 * background. Each test makes a world with a memory log, parses real arguments, begins a session,
 * then reads the endpoint, the log and the data folder. Where the embedded server is started,
 * WorldPump ticks the world until the endpoint's state has moved on, because the start finishes in
 * real time while the world's clock is manual.
 */
using Ludo.Desktop.CommandLine;
using Ludo.Desktop.Online;
using Ludo.Engine;
using Ludo.Engine.Logging;
using Ludo.Game.Platform;

namespace Ludo.Desktop.Tests.Online;

/// <summary>Which server the command line gives the game, what the endpoint then says, and what the log says.</summary>
public sealed class OnlineSessionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each has its own empty
    /// folder, and a database file found there comes from that case's session.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-online-");

    [Theory]
    [InlineData("--offline")]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--bench-frames", "10")]
    [InlineData("--bench", "1")]
    public void OfflineBenchAndScreenshotRunsStartNoServer(params string[] args)
    {
        var (world, log) = WorldWithLog();

        using var session = OnlineSession.Begin(Parse([.. args, "--data-dir", _folder.FullName]), world);

        Assert.Null(session.Server);
        Assert.Equal(OnlineEndpointState.Offline, OnlineEndpoint.Of(world).State);
        // The database file is the trace an embedded server leaves on disk; the test that does
        // start one asserts that the same file exists.
        Assert.False(File.Exists(Path.Combine(_folder.FullName, OnlineSession.DatabaseFileName)));
        Assert.DoesNotContain(log.Texts, line => line.Contains("Server", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/")]
    [InlineData("https://game.example:8443/", "https://game.example:8443/")]
    [InlineData("http://[::1]:9000", "http://[::1]:9000/")]
    public void AServerNamedOnTheCommandLineIsUsedAndNoneStarted(string given, string used)
    {
        var (world, log) = WorldWithLog();

        // --screenshot alone keeps a run offline, as the test above shows; here it stands beside
        // --server, and the named address still makes the endpoint ready.
        using var session = OnlineSession.Begin(Parse(["--server", given, "--screenshot", "a.png", "--data-dir", _folder.FullName]), world);

        var endpoint = OnlineEndpoint.Of(world);
        Assert.Null(session.Server);
        Assert.True(endpoint.IsReady);
        Assert.Equal(used, endpoint.BaseUrl!.ToString());
        Assert.Equal(used.Replace("http", "ws", StringComparison.Ordinal) + "ws", endpoint.WebSocketUrl.ToString());
        Assert.Contains($"Online play uses the server at {used}.", log.Texts);
    }

    [Fact]
    public void WithoutAServerTheEmbeddedOneStartsInTheBackgroundAndIsNamedOnce()
    {
        var (world, log) = WorldWithLog();

        using var session = OnlineSession.Begin(Parse(["--data-dir", _folder.FullName]), world);
        var endpoint = OnlineEndpoint.Of(world);
        // Taken before the first tick and asserted after the wait, to show that Begin returns
        // while the server is still coming up.
        var startingAtOnce = endpoint.State;
        WorldPump.Until(world, () => endpoint.State != OnlineEndpointState.Starting, "the embedded server is up or failed");
        // Half a second more of world time lets a repeated "Server listening" line show up before
        // Assert.Single counts them.
        world.Advance(0.5);

        Assert.Equal(OnlineEndpointState.Starting, startingAtOnce);
        Assert.True(endpoint.IsReady, endpoint.Problem);
        // GetLeftPart drops the trailing slash of the base address, which the log line leaves out
        // too.
        var address = endpoint.BaseUrl!.GetLeftPart(UriPartial.Authority);
        Assert.StartsWith("http://127.0.0.1:", address);
        Assert.Single(log.Texts, line => line.StartsWith("Server listening", StringComparison.Ordinal));
        Assert.Contains($"Server listening on {address} (give --server {address} to a second window)", log.Texts);
        Assert.True(File.Exists(Path.Combine(_folder.FullName, OnlineSession.DatabaseFileName)));
    }

    [Fact]
    public void AnEmbeddedServerThatCannotStartIsOneWarningAndTheGameGoesOnOffline()
    {
        var (world, log) = WorldWithLog();
        var aFile = Path.Combine(_folder.FullName, "taken");
        // With a plain file at the path given as the data folder, no database can be created
        // beneath it, so the start has to fail.
        File.WriteAllText(aFile, "not a folder");

        using var session = OnlineSession.Begin(Parse(["--data-dir", aFile]), world);
        var endpoint = OnlineEndpoint.Of(world);
        WorldPump.Until(world, () => endpoint.State != OnlineEndpointState.Starting, "the start has failed");
        world.Advance(0.5);

        Assert.Equal(OnlineEndpointState.Unavailable, endpoint.State);
        Assert.Contains("taken", endpoint.Problem);
        var warning = Assert.Single(log.Entries, entry => entry.Level == LogLevel.Warning);
        Assert.Equal($"The embedded server could not start ({endpoint.Problem}); the game goes on offline.", warning.Text);
    }

    [Fact]
    public void ClosingTheSessionStopsTheEmbeddedServerWithinTheBound()
    {
        var (world, log) = WorldWithLog();
        var session = OnlineSession.Begin(Parse(["--data-dir", _folder.FullName]), world);
        var endpoint = OnlineEndpoint.Of(world);
        WorldPump.Until(world, () => endpoint.IsReady, "the embedded server is up");
        using var http = new HttpClient { BaseAddress = endpoint.BaseUrl };

        // Disposed by hand, not by a using, because the checks below are about what holds after
        // the session has closed.
        session.Dispose();

        Assert.Contains(log.Texts, line => line.StartsWith("Embedded server stopped in ", StringComparison.Ordinal));
        // Wait wraps a failed request in an AggregateException, hence ThrowsAny. A request that
        // merely times out makes Wait return false without throwing, which fails the test.
        Assert.ThrowsAny<Exception>(() => http.GetStringAsync("healthz").Wait(TimeSpan.FromSeconds(10)));
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private static HostOptions Parse(string[] args)
    {
        // Asserting the parse first makes a mistyped argument fail here, not later as a puzzling
        // endpoint state.
        var parsed = HostOptions.Parse(args);
        Assert.Null(parsed.Error);
        return parsed.Options;
    }

    private static (World World, MemoryLogSink Log) WorldWithLog()
    {
        var world = new World();
        var log = new MemoryLogSink();
        // The sink has to be attached before Begin is called, or lines logged during the start
        // would be missed.
        world.Log.AddSink(log);
        return (world, log);
    }
}
