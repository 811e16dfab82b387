/*
 * Checks how HostOptions.Parse reads the two options of the frame bench, in process and without
 * opening a window. Accepted lines are compared as a whole options object, refused ones by a part
 * of their error. The bench brings its own match, so options that choose another run are refused
 * beside it.
 */
using Ludo.Desktop.CommandLine;

namespace Ludo.Desktop.Tests.Hosting;

/// <summary>The frame bench's options on the command line.</summary>
public sealed class BenchOptionsTests
{
    /// <summary>
    /// The baseline flag takes no value: placed first, it must leave "--bench-frames 600" to be
    /// read as usual, and its position must not matter.
    /// </summary>
    [Theory]
    [InlineData(false, "--bench-frames", "600", "--quality", "2")]
    [InlineData(true, "--bench-baseline", "--bench-frames", "600", "--quality", "2")]
    [InlineData(true, "--bench-frames", "600", "--quality", "2", "--bench-baseline")]
    public void TheFrameBenchIsRead(bool baseline, params string[] args)
    {
        var parsed = HostOptions.Parse(args);

        Assert.Null(parsed.Error);
        Assert.Equal(new HostOptions { BenchFrames = 600, BenchBaseline = baseline, Quality = 2 }, parsed.Options);
    }

    [Theory]
    [InlineData("--bench-frames takes a whole number of at least 2, not '1'", "--bench-frames", "1")]
    [InlineData("--bench-frames takes a whole number of at least 2, not 'many'", "--bench-frames", "many")]
    [InlineData("--bench-frames needs a value", "--bench-frames")]
    [InlineData("--bench-baseline needs --bench-frames N", "--bench-baseline")]
    [InlineData("--bench-frames plays its own match of four seats and cannot be combined", "--bench-frames", "10", "--seats", "2")]
    [InlineData("--bench-frames plays its own match of four seats and cannot be combined", "--bench-frames", "10", "--bench", "3")]
    [InlineData("--bench-frames plays its own match of four seats and cannot be combined", "--bench-frames", "10", "--screenshot", "a.png")]
    public void BadBenchArgumentsAreRefusedWithAReason(string reason, params string[] args)
        => Assert.Contains(reason, HostOptions.Parse(args).Error);
}
