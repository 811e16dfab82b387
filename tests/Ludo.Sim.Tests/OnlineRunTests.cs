/*
 * Plays one complete online match with two clients through OnlineRun.RunAsync and judges it by its
 * exit code and its two text streams. The output must hold a single summary line, while the move
 * counts are read from the error stream, which a successful run writes to as well.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Ludo.Sim.Online;

namespace Ludo.Sim.Tests;

public sealed partial class OnlineRunTests
{
    [Fact]
    public async Task OneMatchOfTwoClientsIsWonWithEveryBoardInStep()
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();

        var exit = await OnlineRun.RunAsync(SimOptions.Parse(["--online", "--clients", "2", "--matches", "1"]), output, errors);

        Assert.True(exit == 0, errors.ToString());
        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        var summary = Summary().Match(line);
        Assert.True(summary.Success, line);
        var p50 = double.Parse(summary.Groups["p50"].Value, CultureInfo.InvariantCulture);
        var p99 = double.Parse(summary.Groups["p99"].Value, CultureInfo.InvariantCulture);
        // The lower bound is the smallest positive double, so a median of 0.00 fails, as does one
        // above the 99th percentile.
        Assert.InRange(p50, double.Epsilon, p99);
        // Every move was compared with the server's board as well as between the two devices.
        var moves = Moves().Match(errors.ToString());
        Assert.True(moves.Success, errors.ToString());
        Assert.True(int.Parse(moves.Groups["moves"].Value, CultureInfo.InvariantCulture) > 0, moves.Value);
        // Both groups are plain digits, so comparing them as text is enough.
        Assert.Equal(moves.Groups["moves"].Value, moves.Groups["compared"].Value);
    }

    [GeneratedRegex(@"moves: (?<moves>[0-9]+), (?<compared>[0-9]+) of them compared with the server too")]
    private static partial Regex Moves();

    /// <summary>
    /// The won and divergences values are fixed in the pattern, so a match also proves that the
    /// game was won with no divergence. The anchors rule out extra text on the line.
    /// </summary>
    [GeneratedRegex(@"^sim engine=online clients=2 matches=1 won=1 divergences=0 p50_ms=(?<p50>[0-9]+\.[0-9]{2}) p99_ms=(?<p99>[0-9]+\.[0-9]{2})$")]
    private static partial Regex Summary();
}
