using System.Numerics;
using Ludo.Desktop.Tests.Png;
using Ludo.Desktop.Tests.Running;
using Ludo.Engine;
using Ludo.Engine.Projection;
using Ludo.Game.Scenes;

namespace Ludo.Desktop.Tests;

/// <summary>The four goti models in a real window: the showcase scene photographed, each model's front figure cut
/// out where the engine projects it, and every two of them compared.</summary>
public sealed class GotiModelScreenshotTests : IDisposable
{
    // How far, in pixels, the same model may stand aside from one column to the next.
    private const int Shift = 8;

    // Measured: one model built in two columns differs by 15 to 36 (the angle moves its highlights), two of the
    // four models by 88 or more.
    private const double MinimumDifference = 60;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-goti-models-");

    [Fact]
    public void EveryTwoModelsLookDifferentAndEachShowsTheSeatColour()
    {
        var file = Path.Combine(_folder.FullName, "models.png");
        using (var display = VirtualDisplay.Open())
        {
            var run = GameRun.Start(["--scene", GotiShowcaseBuilder.SceneName, "--screenshot", file, "--frames", "3", "--quality", "1", "--data-dir", _folder.FullName], display.Name);
            Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. Its log:\n{run.Errors}");
        }
        var image = PngImage.Decode(File.ReadAllBytes(file));

        var world = new World(GameScenes.CreateCatalog());
        world.LoadScene(GotiShowcaseBuilder.SceneName);
        world.Tick(0);
        var projection = world.MainProjection()!;
        // Whole figures for their colour; for the likeness, only what stands above the pedestal, where a neighbour's
        // shadow does not reach.
        var figures = Enumerable.Range(0, 4).Select(m => Box(image, projection, m, 0.3f)).ToArray();
        var boxes = Enumerable.Range(0, 4).Select(m => Box(image, projection, m, 0.75f)).ToArray();

        foreach (var box in figures)
        {
            var blue = box.Cast<(byte R, byte G, byte B)>().Count(p => ShadeMatch.IsShadeOf(p, Palette.Blue));
            Assert.True(blue > box.Length / 25, $"A model shows too little of its blue ({blue} of {box.Length} pixels).");
        }
        var report = new List<string>();
        for (var a = 0; a < 4; a++)
            for (var b = a + 1; b < 4; b++)
                report.Add($"{a}-{b} {Difference(boxes[a], boxes[b]):F1}");
        for (var a = 0; a < 4; a++)
            for (var b = a + 1; b < 4; b++)
                Assert.True(Difference(boxes[a], boxes[b]) > MinimumDifference, $"Models {a} and {b} look alike ({string.Join(", ", report)}).");
    }

    // The pixels of the box from height `bottom` of the front figure of model column m to above its hat, a spear's
    // width to each side; every box has the size of column 0's.
    private static (byte R, byte G, byte B)[,] Box(PngImage image, CameraProjection projection, int model, float bottom)
    {
        var x = GotiShowcaseBuilder.ColumnX(model);
        var topLeft = projection.WorldToScreen(new Vector3(x - 0.6f, 1.55f, 0));
        var size = projection.WorldToScreen(new Vector3(GotiShowcaseBuilder.ColumnX(0) + 0.6f, bottom, 0)) - projection.WorldToScreen(new Vector3(GotiShowcaseBuilder.ColumnX(0) - 0.6f, 1.55f, 0));
        var (left, top, width, height) = ((int)topLeft.X, image.Height - 1 - (int)topLeft.Y, (int)size.X, -(int)size.Y);
        var box = new (byte R, byte G, byte B)[width, height];
        for (var r = 0; r < height; r++)
            for (var c = 0; c < width; c++)
                box[c, r] = image[left + c, top + r];
        return box;
    }

    // The mean channel difference of a's middle against b's at the shift where they match best: each column sees its
    // figure from a slightly other angle, so the same model may stand a few pixels aside.
    private static double Difference((byte R, byte G, byte B)[,] a, (byte R, byte G, byte B)[,] b)
    {
        var (width, height) = (a.GetLength(0), a.GetLength(1));
        var best = double.MaxValue;
        for (var dy = -Shift; dy <= Shift; dy++)
            for (var dx = -Shift; dx <= Shift; dx++)
            {
                long sum = 0;
                for (var r = Shift; r < height - Shift; r++)
                    for (var c = Shift; c < width - Shift; c++)
                    {
                        var (p, q) = (a[c, r], b[c + dx, r + dy]);
                        sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
                    }
                best = Math.Min(best, (double)sum / ((width - 2 * Shift) * (height - 2 * Shift)));
            }
        return best;
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
