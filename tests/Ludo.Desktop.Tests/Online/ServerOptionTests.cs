/*
 * Checks which --server addresses HostOptions.Parse accepts, how it refuses the others, and how
 * --server and --offline behave together. The tests call the parser directly, except the last,
 * which runs the game through GameRun to see a refusal become an exit code and an error line.
 */
using Ludo.Desktop.CommandLine;
using Ludo.Desktop.Tests.Running;

namespace Ludo.Desktop.Tests.Online;

/// <summary>--server and --offline on the command line.</summary>
public sealed class ServerOptionTests
{
    [Theory]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/")]
    [InlineData("http://localhost:5080/", "http://localhost:5080/")]
    [InlineData("https://game.example", "https://game.example/")]
    public void AServerAddressIsRead(string given, string read)
        => Assert.Equal(read, HostOptions.Parse(["--server", given]).Options.ServerUrl?.ToString());

    /// <summary>
    /// The rows cover a wrong scheme, no scheme, no host, a path, a query and user information;
    /// each gives the same message and leaves ServerUrl null.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1:21")]
    [InlineData("ws://127.0.0.1:5080")]
    [InlineData("127.0.0.1:5080")]
    [InlineData("localhost")]
    [InlineData("http://")]
    [InlineData("http:///ws")]
    [InlineData("http://127.0.0.1:5080/ws")]
    [InlineData("http://127.0.0.1:5080/?x=1")]
    [InlineData("http://user:pw@127.0.0.1:5080")]
    [InlineData("file:///tmp/server")]
    public void AnAddressThatIsNotAServerIsRefused(string given)
    {
        var parsed = HostOptions.Parse(["--server", given]);

        Assert.Equal($"--server takes an http:// or https:// address with a host, such as http://127.0.0.1:5080, not '{given}'.", parsed.Error);
        Assert.Null(parsed.Options.ServerUrl);
    }

    [Theory]
    [InlineData("--server needs a value.", "--server")]
    [InlineData("--server needs a value, not an empty one.", "--server", "")]
    [InlineData("--server needs a value before --offline.", "--server", "--offline")]
    [InlineData("--server and --offline cannot be combined.", "--offline", "--server", "http://127.0.0.1:5080")]
    public void ServerAndOfflineAreRefusedWithAReason(string reason, params string[] args)
        => Assert.Equal(reason, HostOptions.Parse(args).Error);

    /// <summary>
    /// Comparing whole option objects also shows that --offline consumes no value: --seats after it
    /// is still read as 2.
    /// </summary>
    [Fact]
    public void OfflineIsAFlag()
        => Assert.Equal(new HostOptions { Offline = true, Seats = 2 }, HostOptions.Parse(["--offline", "--seats", "2"]).Options);

    [Fact]
    public void HelpNamesBothOptions()
    {
        Assert.Contains("--server URL", HostOptions.Usage);
        Assert.Contains("--offline", HostOptions.Usage);
    }

    [Fact]
    public void ABadServerAddressExitsWithTwoAndOneLine()
    {
        var run = GameRun.Start(["--server", "ftp://nowhere"]);

        Assert.Equal(2, run.ExitCode);
        // Dropping empty entries removes the piece after the final newline, so Single counts real
        // lines only.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"error: {HostOptions.Parse(["--server", "ftp://nowhere"]).Error} ({HostOptions.UsageHint})", line.TrimEnd('\r'));
    }
}
