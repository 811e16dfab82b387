/*
 * Parses command lines directly, without opening a window, to pin down the default size, the
 * accepted sizes and the refusal message of --window.
 */
using Ludo.Desktop.CommandLine;

namespace Ludo.Desktop.Tests;

public class WindowSizeOptionTests
{
    /// <summary>
    /// The last row sits on both limits, 4096 and 320, so the range includes its ends.
    /// </summary>
    [Theory]
    [InlineData("720x1280", 720, 1280)]
    [InlineData("640x360", 640, 360)]
    [InlineData("4096x320", 4096, 320)]
    public void WindowTakesAWidthAndAHeight(string value, int width, int height)
    {
        var parsed = HostOptions.Parse(["--window", value, "--seats", "4"]);

        Assert.Null(parsed.Error);
        Assert.Equal((width, height), (parsed.Options.WindowWidth, parsed.Options.WindowHeight));
    }

    [Fact]
    public void WithoutWindowTheWindowIs1280By720()
    {
        var options = HostOptions.Parse([]).Options;

        Assert.Equal((1280, 720), (options.WindowWidth, options.WindowHeight));
    }

    /// <summary>
    /// The sizes 319 and 4097 lie one pixel outside the range; the other rows break the form, among
    /// them a capital X and a third number.
    /// </summary>
    [Theory]
    [InlineData("720")]
    [InlineData("720x")]
    [InlineData("x720")]
    [InlineData("319x720")]
    [InlineData("720x4097")]
    [InlineData("-720x1280")]
    [InlineData("720X1280")]
    [InlineData("720x1280x3")]
    public void ABadSizeIsRefusedWithTheRange(string value)
    {
        var parsed = HostOptions.Parse(["--window", value]);

        Assert.Equal($"--window takes a size such as 720x1280, each side 320 to 4096 pixels, not '{value}'.", parsed.Error);
    }
}
