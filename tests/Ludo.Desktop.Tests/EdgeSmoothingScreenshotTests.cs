using Ludo.Desktop.Tests.Png;
using Ludo.Desktop.Tests.Running;

namespace Ludo.Desktop.Tests;

/// <summary>The board's edges, photographed at each level's anti-aliasing. An unsmoothed slanting edge is a stair:
/// at each of its corners a pixel differs sharply from both its left and its upper neighbour. The quick smoothing
/// softens most such corners, MSAA's samples almost all of them.</summary>
public sealed class EdgeSmoothingScreenshotTests : IDisposable
{
    // The start menu's board, right of its panel and below the profile strip and the doors to the other panels
    // (settled there two seconds in; no HUD text): its stripes, tiles, goties and rim make hundreds of edges.
    private const int Left = 560;
    private const int Right = 1270;
    private const int Top = 300;

    // Summed over red, green and blue: a step this large between neighbours is most of the way from one shape to another.
    private const int HardStep = 240;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-edges-");

    [Theory]
    [InlineData(2, 0.25)]
    [InlineData(3, 0.05)]
    public void SmoothedLevelsLeaveFewStairCornersOnTheBoard(int quality, double mostOfUnsmoothed)
    {
        var unsmoothed = StairCorners(Photograph(1));
        var smoothed = StairCorners(Photograph(quality));

        Assert.True(unsmoothed > 1000, $"Only {unsmoothed} stair corners at quality 1: the board is not where this test looks.");
        Assert.True(smoothed < unsmoothed * mostOfUnsmoothed,
            $"Quality {quality} leaves {smoothed} stair corners against {unsmoothed} unsmoothed (under {mostOfUnsmoothed:P0} wanted).");
    }

    private static int StairCorners(PngImage image)
    {
        var corners = 0;
        for (var y = Top + 1; y < image.Height; y++)
        {
            for (var x = Left + 1; x < Right; x++)
            {
                var here = image[x, y];
                if (Step(here, image[x - 1, y]) >= HardStep && Step(here, image[x, y - 1]) >= HardStep) corners++;
            }
        }
        return corners;
    }

    private static int Step((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private PngImage Photograph(int quality)
    {
        var file = Path.Combine(_folder.FullName, $"q{quality}.png");
        using (var display = VirtualDisplay.Open())
        {
            var run = GameRun.Start(["--screenshot", file, "--quality", $"{quality}", "--after", "2", "--data-dir", _folder.FullName], display.Name);
            Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. Its log:\n{run.Errors}");
        }
        return PngImage.Decode(File.ReadAllBytes(file));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
