using System.Numerics;
using Ludo.Desktop.Tests.Png;
using Ludo.Desktop.Tests.Running;
using Ludo.Engine.Rendering;
using Ludo.Game.Scenes;

namespace Ludo.Desktop.Tests;

/// <summary>The real game in a real window under an X display: the offline match, photographed after two seconds.</summary>
public sealed class ScreenshotTests : IDisposable
{
    // Light and shade make a colour brighter or darker, so a pixel counts for a seat when it lies within this distance
    // (RGB, 0..255 a channel) of the seat colour brightened or darkened to fit it.
    private const double Tolerance = 36;
    // A seat's base alone covers tens of thousands of pixels at 1280×720.
    private const int MinimumPixels = 5000;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-screenshot-");

    public static TheoryData<string, Rgba> Seats => new()
    {
        { "Blue", Palette.Blue },
        { "Yellow", Palette.Yellow },
        { "Green", Palette.Green },
        { "Red", Palette.Red },
    };

    [Fact]
    public void TheMatchScreenshotIsAWindowSizedPngShowingEverySeatColour()
    {
        var file = Path.Combine(_folder.FullName, "match.png");
        using (var display = VirtualDisplay.Open())
        {
            var run = GameRun.Start(["--scene", GameScenes.OfflineMatch, "--screenshot", file, "--after", "2", "--data-dir", _folder.FullName], display.Name);
            Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. Its log:\n{run.Errors}");
        }

        var bytes = File.ReadAllBytes(file);
        Assert.Equal((1280, 720), PngImage.ReadSize(bytes));
        var image = PngImage.Decode(bytes);
        var counts = Seats.Select(row => ((string)row[0], PixelsNear(image, (Rgba)row[1]))).ToList();
        var report = string.Join(", ", counts.Select(c => $"{c.Item1} {c.Item2}"));
        Assert.All(counts, c => Assert.True(c.Item2 >= MinimumPixels, $"Too few pixels of a seat colour ({report})."));
        Assert.Contains("Screenshot of frame", File.ReadAllText(Path.Combine(_folder.FullName, "logs", "ludo.log")));
    }

    private static int PixelsNear(PngImage image, Rgba colour)
    {
        var seat = new Vector3(colour.R, colour.G, colour.B);
        var count = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                var pixel = new Vector3(r, g, b);
                var brightness = Math.Clamp(Vector3.Dot(pixel, seat) / seat.LengthSquared(), 0.75f, 1.35f);
                if (Vector3.Distance(pixel, Vector3.Min(seat * brightness, new Vector3(255))) <= Tolerance) count++;
            }
        return count;
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
