using Ludo.Desktop.Tests.Png;
using Ludo.Desktop.Tests.Running;
using Ludo.Engine;
using Ludo.Engine.Projection;
using Ludo.Engine.Rendering;
using Ludo.Game.Scenes;

namespace Ludo.Desktop.Tests;

/// <summary>The real game in a real window under an X display, photographed.</summary>
public sealed class ScreenshotTests : IDisposable
{
    // A seat's base alone covers tens of thousands of pixels at 1280×720.
    private const int MinimumPixels = 5000;

    private static readonly (string Name, Rgba Colour)[] Seats =
        [("Blue", Palette.Blue), ("Yellow", Palette.Yellow), ("Green", Palette.Green), ("Red", Palette.Red)];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-screenshot-");

    [Fact]
    public void TheMatchAfterTwoSecondsIsAWindowSizedPngShowingEverySeatColour()
    {
        var bytes = Photograph(["--after", "2"]);

        Assert.Equal((1280, 720), PngImage.ReadSize(bytes));
        var image = PngImage.Decode(bytes);
        var counts = Seats.Select(s => (s.Name, Pixels: ShadeMatch.CountShadesOf(image, s.Colour))).ToList();
        var report = string.Join(", ", counts.Select(c => $"{c.Name} {c.Pixels}"));
        Assert.All(counts, c => Assert.True(c.Pixels >= MinimumPixels, $"Too few pixels of a seat colour ({report})."));
        Assert.Contains("Screenshot of frame", File.ReadAllText(Path.Combine(_folder.FullName, "logs", "ludo.log")));
    }

    [Fact]
    public void EveryFigureIsDrawnWhereTheEngineProjectsIt()
    {
        var image = PngImage.Decode(Photograph(["--frames", "1"]));

        // The same scene built without a window, at its first frame, projected the way rays are cast.
        var world = new World(GameScenes.CreateCatalog());
        world.LoadScene(GameScenes.OfflineMatch);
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

    private byte[] Photograph(string[] when)
    {
        var file = Path.Combine(_folder.FullName, "match.png");
        using (var display = VirtualDisplay.Open())
        {
            var run = GameRun.Start(["--scene", GameScenes.OfflineMatch, "--screenshot", file, .. when, "--data-dir", _folder.FullName], display.Name);
            Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. Its log:\n{run.Errors}");
        }
        return File.ReadAllBytes(file);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
