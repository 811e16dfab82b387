/*
 * Starts the game in bench mode on a virtual display and checks the single result line it prints,
 * with and without the baseline flag and at several quality levels. The figures are tested for
 * plausibility, not speed.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Ludo.Desktop.Tests.Running;

namespace Ludo.Desktop.Tests;

/// <summary>The frame bench and its baseline, run for real in a window under an X display.</summary>
public sealed partial class BenchRunTests : IDisposable
{
    private const int Frames = 20;
    /// <summary>
    /// xUnit builds a new instance for each case, so each run gets an empty data folder, which
    /// Dispose removes.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-bench-");

    /// <summary>
    /// Multiline lets the anchors match one line among other output.
    /// </summary>
    [GeneratedRegex(@"^frames=(\d+) mean_ms=(\d+\.\d+) p99_ms=(\d+\.\d+) first_frame_ms=(\d+) rss_mb=(\d+\.\d) quality=(\d)$", RegexOptions.Multiline)]
    private static partial Regex BenchLine();

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    public void ABenchPrintsOneLineWithEveryFigure(bool baseline, int quality)
    {
        string[] mode = baseline ? ["--bench-baseline"] : [];
        // Declared outside the using block so the results can be read after the display closes.
        GameRun run;
        using (var display = VirtualDisplay.Open())
            run = GameRun.Start(["--bench-frames", $"{Frames}", "--quality", $"{quality}", .. mode, "--data-dir", _folder.FullName], display.Name);

        Assert.True(run.ExitCode == 0, $"The bench exited with {run.ExitCode}. Its log:\n{run.Errors}");
        var lines = BenchLine().Matches(run.Output);
        var line = Assert.Single(lines);
        Assert.Equal($"{Frames}", line.Groups[1].Value);
        Assert.Equal($"{quality}", line.Groups[6].Value);
        var mean = Number(line.Groups[2]);
        var p99 = Number(line.Groups[3]);
        // A loose bound: a mean of 16 ms needs a p99 of at least 8.
        Assert.True(mean > 0 && p99 >= mean * 0.5, $"Implausible frame figures: {line.Value}");
        Assert.True(Number(line.Groups[4]) > 0 && Number(line.Groups[5]) > 0, $"Implausible start-up figures: {line.Value}");
    }

    /// <summary>
    /// The invariant culture reads the decimal point the same under any locale.
    /// </summary>
    private static double Number(Group group) => double.Parse(group.Value, CultureInfo.InvariantCulture);

    public void Dispose() => _folder.Delete(recursive: true);
}
