/*
 * Runs the game on the shop scene, has it save a screenshot, and loads the same scene in a
 * windowless world to learn where each window and lock lies. Those rectangles then choose the
 * parts of the picture whose colours are counted or averaged. Layout coordinates index the
 * picture's pixels unscaled, so both must use the same screen size.
 */
using Ludo.Desktop.Tests.Png;
using Ludo.Desktop.Tests.Running;
using Ludo.Engine;
using Ludo.Engine.Ui;
using Ludo.Game.Profile;
using Ludo.Game.Scenes;

namespace Ludo.Desktop.Tests;

/// <summary>The goti shop in a real window: the scene "Shop" photographed and read where the engine lays out each
/// window and lock.</summary>
public sealed class ShopScreenshotTests : IDisposable
{
    // The corners of the four windows may differ by the light on the plates, not by what stands behind them.
    private const double MostCornerDifference = 12;

    /// <summary>
    /// Holds both the screenshot and the game's data, so a run starts with no saved data from
    /// earlier ones.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-shop-");

    [Fact]
    public void EachModelShowsInItsWindowOnItsPlateAndOnlyTheModelNotOwnedShowsTheLock()
    {
        var file = Path.Combine(_folder.FullName, "shop.png");
        using (var display = VirtualDisplay.Open())
        {
            var run = GameRun.Start(["--scene", ShopShowcaseBuilder.SceneName, "--screenshot", file, "--frames", "3", "--quality", "1", "--data-dir", _folder.FullName], display.Name);
            // Checked before the picture is read, so a failed run reports the game's log and not a
            // missing file.
            Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. Its log:\n{run.Errors}");
        }
        var image = PngImage.Decode(File.ReadAllBytes(file));
        var world = new World(GameScenes.CreateCatalog());
        world.LoadScene(ShopShowcaseBuilder.SceneName);
        world.Tick(0);

        // Gathers four means per model across all windows; they can be compared only after the
        // loop.
        var corners = new List<(double R, double G, double B)>();
        for (var model = 0; model < GotiShop.ModelCount; model++)
        {
            var window = UiLayout.ScreenRect(world.Find($"GotiWindow_{model}")!);
            var blue = ShadeMatch.CountShadesOf(image, Palette.Blue, (int)window.X, (int)window.Y, (int)window.Width, (int)window.Height);
            // More than 4% of the window must be blue: over 1600 pixels for one of 200×200.
            Assert.True(blue > window.Width * window.Height / 25, $"Window {model} shows too little of its blue model ({blue} pixels).");
            // Each corner just inside the rounded frame, clear of the model.
            foreach (var (x, y) in new[] { (window.X + 18, window.Y + 18), (window.Right - 30, window.Y + 18), (window.X + 18, window.Bottom - 30), (window.Right - 30, window.Bottom - 30) })
                corners.Add(Mean(image, (int)x, (int)y, 12));

            var lockRect = UiLayout.ScreenRect(world.Find($"GotiButton_{model}")!.FindChild(ShopLabels.LockChild)!);
            var gold = ShadeMatch.CountShadesOf(image, ShopPanelBuilder.LockColour, (int)lockRect.X, (int)lockRect.Y, (int)lockRect.Width, (int)lockRect.Height);
            // Slot keys for the models start at 3, so model 1 reads slot "4", where "0" means not
            // owned. Model 0 is never expected to be locked.
            var locked = ShopShowcaseBuilder.SampleSlots[$"{3 + model}"] == "0" && model > 0;
            Assert.True(locked ? gold > lockRect.Width * lockRect.Height / 5 : gold == 0, $"Lock of model {model}: {gold} gold pixels, locked {locked}.");
        }
        foreach (var corner in corners)
        {
            // The three channel differences are summed, so 5 + 4 + 2 = 11 passes and 4 on each
            // channel fails. Every corner is measured against the first window's top-left one.
            var difference = Math.Abs(corner.R - corners[0].R) + Math.Abs(corner.G - corners[0].G) + Math.Abs(corner.B - corners[0].B);
            Assert.True(difference < MostCornerDifference, $"The windows' corners differ: {string.Join(", ", corners)}; the scene shows through a plate.");
        }
    }

    private static (double R, double G, double B) Mean(PngImage image, int left, int top, int size)
    {
        // Sums are kept as doubles so that the mean keeps its fraction.
        double r = 0, g = 0, b = 0;
        for (var y = top; y < top + size; y++)
            for (var x = left; x < left + size; x++)
                (r, g, b) = (r + image[x, y].R, g + image[x, y].G, b + image[x, y].B);
        var n = size * size;
        return (r / n, g / n, b / n);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
