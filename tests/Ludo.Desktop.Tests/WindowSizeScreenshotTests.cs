using System.Numerics;
using Ludo.Desktop.Tests.Png;
using Ludo.Desktop.Tests.Running;
using Ludo.Engine;
using Ludo.Engine.Projection;
using Ludo.Engine.Ui;
using Ludo.Game.Scenes;

namespace Ludo.Desktop.Tests;

/// <summary>The real match in a portrait window and in a small one, photographed: every tray disc shows its seat's
/// colour where the engine projects it, and every badge shows its colour in its own rectangle.</summary>
public sealed class WindowSizeScreenshotTests : IDisposable
{
    private static readonly Vector3[] RimAndCentre = [Vector3.Zero, new(0.4f, 0, 0), new(-0.4f, 0, 0), new(0, 0, 0.4f), new(0, 0, -0.4f)];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-window-size-");

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(640, 360)]
    [InlineData(1280, 720)]
    public void EveryTrayAndBadgeShowsInItsPlace(int width, int height)
    {
        var image = PngImage.Decode(Photograph(width, height));
        Assert.Equal((width, height), (image.Width, image.Height));

        // The same match without a window, at the same size, once its camera has flown in.
        var world = new World(GameScenes.CreateCatalog());
        world.Screen.Width = width;
        world.Screen.Height = height;
        GameScenes.StartOfflineMatch(world, 4);
        world.Advance(4, 1f / 30);
        var projection = world.MainProjection()!;
        foreach (var colour in BoardLayout.TrackOrder)
        {
            for (var i = 0; i < 4; i++)
            {
                var pad = world.Find($"StagePad_{colour}_{i}")!;
                // The disc's centre and four points near its rim: a disc half under a badge or the hint fails.
                foreach (var offset in RimAndCentre)
                {
                    var p = projection.WorldToScreen(pad.Transform.Position + offset);
                    var (x, y) = ((int)p.X, height - 1 - (int)p.Y);
                    Assert.True(x >= 0 && x < width && y >= 0 && y < height, $"{pad.Name} projects off the window to ({x}, {y}).");
                    Assert.True(ShadeMatch.IsShadeOf(image[x, y], Palette.Of(colour)), $"{pad.Name} projects to ({x}, {y}) but the pixel there is {image[x, y]}.");
                }
            }
            var badge = UiLayout.ScreenRect(world.Find("Badge_" + colour)!);
            var shown = ShadeMatch.CountShadesOf(image, Palette.Of(colour), (int)badge.X, (int)badge.Y, (int)badge.Width, (int)badge.Height);
            Assert.True(shown > badge.Width * badge.Height / 3, $"only {shown} pixels of {colour} in its badge at {badge}.");
        }
    }

    private byte[] Photograph(int width, int height)
    {
        var file = Path.Combine(_folder.FullName, "match.png");
        using (var display = VirtualDisplay.Open())
        {
            var run = GameRun.Start(["--screenshot", file, "--seats", "4", "--quality", "1", "--after", "3", "--window", $"{width}x{height}",
                "--data-dir", _folder.FullName], display.Name);
            Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. Its log:\n{run.Errors}");
        }
        return File.ReadAllBytes(file);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
