/*
 * Pins down how the command line reports a value it cannot use, at two levels. The first test
 * calls HostOptions.Parse directly and compares the whole error text, so wording and final full
 * stop are both fixed. The second starts the game through GameRun and checks what reaches the
 * user: exit code 2, one line on standard error and nothing on standard output. It builds the
 * expected line from Parse's own error, so the wording is pinned only by the first test.
 */
using Ludo.Desktop.CommandLine;
using Ludo.Desktop.Tests.Running;

namespace Ludo.Desktop.Tests;

/// <summary>Every option with an empty, missing or malformed value is refused with a reason, and the game prints that
/// reason as one line instead of stopping on an exception.</summary>
public sealed class CommandLineErrorTests
{
    /// <summary>
    /// Blank values count as empty too, as the space and tab rows show. An option name is not taken
    /// as a value: in "--screenshot --after 2" the error names the missing file.
    /// </summary>
    [Theory]
    [InlineData("--screenshot needs a value, not an empty one", "--screenshot", "")]
    [InlineData("--scene needs a value, not an empty one", "--scene", "")]
    [InlineData("--data-dir needs a value, not an empty one", "--data-dir", " ")]
    [InlineData("--seats needs a value, not an empty one", "--seats", "")]
    [InlineData("--quality needs a value, not an empty one", "--quality", "\t")]
    [InlineData("--after needs a value, not an empty one", "--screenshot", "a.png", "--after", "")]
    [InlineData("--frames needs a value, not an empty one", "--screenshot", "a.png", "--frames", "")]
    [InlineData("--bench needs a value, not an empty one", "--bench", "")]
    [InlineData("--screenshot needs a value before --after", "--screenshot", "--after", "2")]
    [InlineData("--data-dir needs a value before --help", "--data-dir", "--help")]
    [InlineData("--bench needs a value", "--bench")]
    [InlineData("--screenshot takes a file name, not the folder 'shots/'", "--screenshot", "shots/")]
    [InlineData("--screenshot takes a file name, not the folder '/'", "--screenshot", "/")]
    [InlineData("--screenshot takes a file name, not the folder '.'", "--screenshot", ".")]
    [InlineData("--quality takes 1, 2 or 3, not '2.5'", "--quality", "2.5")]
    [InlineData("--seats takes 2, 3 or 4, not '0x3'", "--seats", "0x3")]
    [InlineData("--seats takes 2, 3 or 4, not '99999999999'", "--seats", "99999999999")]
    [InlineData("--after takes a number of seconds, not 'NaN'", "--screenshot", "a.png", "--after", "NaN")]
    [InlineData("--after takes a number of seconds, not 'Infinity'", "--screenshot", "a.png", "--after", "Infinity")]
    [InlineData("--bench takes a positive number of seconds, not '1e400'", "--bench", "1e400")]
    [InlineData("--frames takes a whole number of at least 1, not '1.0'", "--screenshot", "a.png", "--frames", "1.0")]
    public void AnEmptyMissingOrMalformedValueIsRefusedWithAReason(string reason, params string[] args)
    {
        var parsed = HostOptions.Parse(args);

        Assert.Equal(reason + ".", parsed.Error);
        // A refused line keeps nothing: after "--screenshot a.png --after NaN" the valid file name
        // is gone as well.
        Assert.Equal(new HostOptions(), parsed.Options);
    }

    [Theory]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", "/")]
    [InlineData("--data-dir", "")]
    [InlineData("--seats")]
    [InlineData("--quality", "x")]
    public void TheGamePrintsOneErrorLineWithTheUsageHintAndExitsWithTwo(params string[] args)
    {
        var run = GameRun.Start(args);

        Assert.Equal(2, run.ExitCode);
        // Dropping empty entries removes the piece after the final newline, so a second line of
        // real text, such as a stack trace, makes Single fail.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"error: {HostOptions.Parse(args).Error} ({HostOptions.UsageHint})", line.TrimEnd('\r'));
        Assert.Equal("", run.Output);
    }
}
