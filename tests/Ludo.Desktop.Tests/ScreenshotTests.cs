using Ludo.Desktop.Tests.Png;
using Ludo.Desktop.Tests.Running;
using Ludo.Engine;
using Ludo.Engine.Projection;
using Ludo.Engine.Rendering;
using Ludo.Engine.Storage;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;

namespace Ludo.Desktop.Tests;

/// <summary>The real game in a real window under an X display, photographed.</summary>
public sealed class ScreenshotTests : IDisposable
{
    // A seat's base alone covers tens of thousands of pixels at 1280×720.
    private const int MinimumPixels = 5000;

    private static readonly (string Name, Rgba Colour)[] Seats =
        [("Blue", Palette.Blue), ("Yellow", Palette.Yellow), ("Green", Palette.Green), ("Red", Palette.Red)];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-screenshot-");

    private string LogText => File.ReadAllText(Path.Combine(_folder.FullName, "logs", "ludo.log"));

    // Level 3 comes from the stored preference rather than the command line, the way a player's choice reaches the
    // window; no level asks the window for MSAA, since level 3 multisamples an image of its own.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void TheMatchAfterTwoSecondsIsAWindowSizedPngShowingEverySeatColour(int quality, bool stored)
    {
        if (stored) Prefs.LoadDefault(_folder.FullName, new World(GameScenes.CreateCatalog()).Log).SetInt(qualitymanager.PrefKey, quality);
        string[] level = stored ? [] : ["--quality", $"{quality}"];

        var bytes = Photograph(["--seats", "4", "--after", "2", .. level]);

        Assert.Equal((1280, 720), PngImage.ReadSize(bytes));
        var image = PngImage.Decode(bytes);
        var counts = Seats.Select(s => (s.Name, Pixels: ShadeMatch.CountShadesOf(image, s.Colour))).ToList();
        var report = string.Join(", ", counts.Select(c => $"{c.Name} {c.Pixels}"));
        Assert.All(counts, c => Assert.True(c.Pixels >= MinimumPixels, $"Too few pixels of a seat colour ({report})."));
        var log = LogText;
        Assert.Contains("Screenshot of frame", log);
        Assert.Contains($"Window open at quality {quality}; an offline match of 4 seats", log);
        Assert.Contains("The window has no MSAA (the game multisamples its own scene image; only the frame bench's baseline asks the window for it).", log);
    }

    // Each level draws the 3D image its own way (straight onto the window, through the quick smoothing of the
    // off-screen image, and from a multisampled image resolved into it), and each must keep every figure where rays find it.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryFigureIsDrawnWhereTheEngineProjectsIt(int quality)
    {
        var image = PngImage.Decode(Photograph(["--seats", "4", "--quality", $"{quality}", "--frames", "1"]));

        // The same match opened without a window, at its first frame, projected the way rays are cast.
        var world = new World(GameScenes.CreateCatalog());
        GameScenes.StartOfflineMatch(world, 4);
        world.Tick(0);
        var projection = world.MainProjection()!;
        var figures = world.FindAllWithTag("Goti").ToList();
        Assert.NotEmpty(figures);
        foreach (var figure in figures)
        {
            var body = figure.SelfAndDescendants().Single(o => o.Name == "Body");
            var point = projection.WorldToScreen(body.Transform.Position);
            var pixel = image[(int)point.X, image.Height - 1 - (int)point.Y];
            Assert.True(ShadeMatch.IsShadeOf(pixel, body.GetComponent<MeshRenderer>()!.Color),
                $"{figure.Name}'s body projects to ({point.X:F0}, {point.Y:F0}) but the pixel there is {pixel}.");
        }
    }

    // Yellow sits out a match of two seats and red a match of two or three; their corner badges (clear of the board)
    // go with them.
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(4, true, true)]
    public void AMatchOfFewerSeatsShowsOnlyTheBadgesOfThoseWhoPlay(int seats, bool yellowShown, bool redShown)
    {
        var image = PngImage.Decode(Photograph(["--seats", $"{seats}", "--quality", "1", "--after", "1"]));

        var yellow = ShadeMatch.CountShadesOf(image, Palette.Yellow, 1000, 25, 250, 80);
        var red = ShadeMatch.CountShadesOf(image, Palette.Red, 25, 615, 175, 80);
        Assert.True(yellowShown ? yellow > 3000 : yellow < 300, $"{yellow} yellow pixels in the top-right badge.");
        Assert.True(redShown ? red > 3000 : red < 300, $"{red} red pixels in the bottom-left badge.");
    }

    private byte[] Photograph(string[] options)
    {
        var file = Path.Combine(_folder.FullName, "match.png");
        using (var display = VirtualDisplay.Open())
        {
            var run = GameRun.Start(["--screenshot", file, .. options, "--data-dir", _folder.FullName], display.Name);
            Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. Its log:\n{run.Errors}");
        }
        return File.ReadAllBytes(file);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
