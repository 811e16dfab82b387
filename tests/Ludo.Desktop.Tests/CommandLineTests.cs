/*
 * Covers the accepted and refused combinations of the game's options. Most tests stay in process
 * and look at the result of HostOptions.Parse, whose Error is null when the options are good. The
 * last two start the game with GameRun, because the exit code and the text on standard error exist
 * only there. An unknown scene name is looked for in that running game, with the list of scenes it
 * should offer.
 */
using Ludo.Desktop.CommandLine;
using Ludo.Desktop.Tests.Running;
using Ludo.Game.Scenes;

namespace Ludo.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own folder
    /// and Dispose removes it.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-cli-");

    [Fact]
    public void EveryOptionIsRead()
    {
        var parsed = HostOptions.Parse(["--scene", "Menu", "--screenshot", "shot.png", "--after", "1.5", "--frames", "3", "--data-dir", "data", "--quality", "2"]);

        Assert.Null(parsed.Error);
        // One comparison covers the whole options object, so an option that also changed a setting
        // outside this list would fail here.
        Assert.Equal(new HostOptions { Scene = "Menu", ScreenshotFile = "shot.png", ScreenshotAfterSeconds = 1.5, ScreenshotAfterFrames = 3, DataDir = "data", Quality = 2 }, parsed.Options);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void SeatsOpenAMatchOfThatSize(int seats)
        => Assert.Equal(new HostOptions { Seats = seats, Quality = 3 }, HostOptions.Parse(["--seats", $"{seats}", "--quality", "3"]).Options);

    /// <summary>
    /// Reasons are matched as parts of the error, so the text around them may change. The rows try
    /// values just outside each range, such as 1 and 5 for seats 2 to 4, and options that are valid
    /// alone but not together.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fast'", "--fast")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--quality takes 1, 2 or 3, not '4'", "--quality", "4")]
    [InlineData("--seats takes 2, 3 or 4, not '1'", "--seats", "1")]
    [InlineData("--seats takes 2, 3 or 4, not '5'", "--seats", "5")]
    [InlineData("--seats takes 2, 3 or 4, not 'four'", "--seats", "four")]
    [InlineData("--seats opens a match itself and cannot be combined with --scene", "--scene", "Menu", "--seats", "2")]
    [InlineData("--after takes a number of seconds, not '-1'", "--screenshot", "a.png", "--after", "-1")]
    [InlineData("--frames takes a whole number of at least 1, not '0'", "--screenshot", "a.png", "--frames", "0")]
    [InlineData("--bench takes a positive number of seconds, not '0'", "--bench", "0")]
    [InlineData("--after and --frames need --screenshot FILE", "--after", "2")]
    [InlineData("--screenshot and --bench cannot be combined", "--screenshot", "a.png", "--bench", "3")]
    public void BadArgumentsAreRefusedWithAReason(string reason, params string[] args)
        => Assert.Contains(reason, HostOptions.Parse(args).Error);

    [Fact]
    public void ABadArgumentExitsWithTwoAndTheUsage()
    {
        var run = GameRun.Start(["--frames", "many"]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage: Ludo.Desktop", run.Errors);
    }

    [Fact]
    public void AnUnknownSceneExitsWithTwoAndListsTheScenes()
    {
        var run = GameRun.Start(["--scene", "Nowhere", "--data-dir", _folder.FullName]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Unknown scene 'Nowhere'", run.Errors);
        // The expected names come from GameScenes, so renaming a scene does not break this test.
        Assert.Contains($"'{GameScenes.OfflineMatch}'", run.Errors);
        Assert.Contains($"'{GameScenes.Menu}'", run.Errors);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
