/*
 * Checks how the load generator's command line becomes a LoadOptions and what a wrong line is
 * refused with. Each test goes through LoadOptions.Parse: a full line must equal an options value
 * built by hand, the worker count must follow from rooms and think time, and a bad line must raise
 * a FormatException. With think time, 1000 rooms fill one worker, so 1001 rooms need 2 and 4900
 * need 5.
 */
using Ludo.LoadTest.Options;

namespace Ludo.LoadTest.Tests;

public sealed class LoadOptionsTests
{
    [Fact]
    public void TheThreeFiguresAndAServerAreRead()
    {
        // The process id is accepted here because a server is named as well; on its own it is
        // refused.
        var options = LoadOptions.Parse(["--rooms", "1000", "--think-ms", "50", "--seconds", "20", "--server", "http://127.0.0.1:5080", "--server-pid", "42"]);

        Assert.Equal(new LoadOptions(1000, 50, 20, new Uri("http://127.0.0.1:5080"), 42), options);
    }

    // Rooms, think time → workers: 4 000 sockets a worker at most, two at least without think time, never more than rooms.
    [Theory]
    [InlineData(1, 50, 1)]
    [InlineData(1000, 50, 1)]
    [InlineData(1001, 50, 2)]
    [InlineData(4900, 50, 5)]
    [InlineData(1000, 0, 2)]
    [InlineData(1, 0, 1)]
    public void WorkersHoldAtMostFourThousandSockets(int rooms, int think, int workers) =>
        Assert.Equal(workers, LoadOptions.Parse(["--rooms", $"{rooms}", "--think-ms", $"{think}", "--seconds", "1"]).WorkerCount);

    /// <summary>
    /// The cases cover a missing option, a value out of range or not a number, an option at the end
    /// without its value, options that exclude or need each other, and an unknown name.
    /// </summary>
    [Theory]
    [InlineData("--think-ms 50 --seconds 20", "--rooms is required")]
    [InlineData("--rooms 10 --seconds 20", "--think-ms is required")]
    [InlineData("--rooms 10 --think-ms 5", "--seconds is required")]
    [InlineData("--rooms 0 --think-ms 5 --seconds 1", "--rooms takes a whole number from 1")]
    [InlineData("--rooms -3 --think-ms 5 --seconds 1", "--rooms takes a whole number")]
    [InlineData("--rooms 10 --think-ms x --seconds 1", "--think-ms takes a whole number")]
    [InlineData("--rooms 10 --think-ms 5 --seconds", "--seconds needs a value")]
    [InlineData("--rooms 10 --think-ms 5 --seconds 1 --server ws://127.0.0.1:1", "--server takes an http:// URL")]
    [InlineData("--rooms 10 --think-ms 5 --seconds 1 --server-pid 7", "--server-pid names the process of a --server")]
    [InlineData("--rooms 10 --think-ms 5 --seconds 1 --database /tmp/x.db --server http://127.0.0.1:1", "--database is the database of the server the generator starts")]
    [InlineData("--rooms 10 --think-ms 5 --seconds 1 --fast", "unknown argument \"--fast\"")]
    public void ABadCommandLineSaysWhatIsWrong(string line, string reason)
    {
        // The line is cut at single spaces, so no value in a case may contain one.
        var error = Assert.Throws<FormatException>(() => LoadOptions.Parse(line.Split(' ')));

        Assert.StartsWith(reason, error.Message, StringComparison.Ordinal);
    }
}
