using Ludo.Desktop.Tests.Png;
using Ludo.Desktop.Tests.Running;
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Engine.Ui;
using Ludo.Game.Scenes;

namespace Ludo.Desktop.Tests.Input;

/// <summary>The real game in a real window, clicked by a mouse and typed on by a keyboard whose press and release come
/// with no time between them.</summary>
public sealed class InstantClickTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-click-");

    private const ulong EscapeKeysym = 0xff1b;

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("click", true)]
    [InlineData("held click", true)]
    [InlineData("escape", true)]
    [InlineData("double click", false)]
    [InlineData("triple click", true)]
    // A click held over several frames is seen by raylib and by the press counter alike, and must still count once
    // (twice would open and close the menu again). Two or three clicks inside one frame are two or three clicks: the
    // menu opens and closes, or opens, closes and opens again.
    public void AnInstantClickOnTheMenuButtonOrTapOfEscapeOpensTheInMatchMenu(string tap, bool opens)
    {
        var (menuButton, soundButton) = Places();
        var file = Path.Combine(_folder.FullName, "match.png");
        using var display = VirtualDisplay.Open("1280x720x24");
        using var mouse = new FakeClicks(display.Name);
        var clicked = 0;

        // The first roll request comes once the match runs its frames in the window.
        var run = GameRun.Start(["--seats", "4", "--quality", "1", "--screenshot", file, "--after", "2.5", "--data-dir", _folder.FullName], display.Name,
            onLogLine: line =>
            {
                if (!line.Contains("Request roll") || Interlocked.Exchange(ref clicked, 1) == 1) return;
                mouse.MoveTo((int)menuButton.Centre.X, (int)menuButton.Centre.Y);
                if (tap == "click") mouse.Tap(1);
                if (tap == "double click") mouse.Tap(1, times: 2);
                if (tap == "triple click") mouse.Tap(1, times: 3);
                if (tap == "held click") mouse.Hold(1, TimeSpan.FromMilliseconds(250));
                if (tap == "escape") mouse.TapKey(EscapeKeysym);
            });

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. Its log:\n{run.Errors}");
        Assert.Equal(1, clicked);
        var bright = BrightPixels(PngImage.Decode(File.ReadAllBytes(file)), soundButton);
        // The sound icon is white line art on the dark panel; without the panel that place shows the dark table.
        Assert.True(opens ? bright > 300 : bright < 50, $"{bright} bright pixels where the sound button shows when the menu is open.");
    }

    /// <summary>Where the menu button and the menu's sound button lie in a 1280×720 window (top-left origin), from the
    /// same match laid out without a window.</summary>
    private static (PixelRect MenuButton, PixelRect SoundButton) Places()
    {
        var world = new World(GameScenes.CreateCatalog());
        GameScenes.StartOfflineMatch(world, 4);
        world.Tick(0);
        var menu = UiLayout.ScreenRect(world.Find("MenuButton")!);
        world.Input.SetPointer(new(menu.Centre.X, world.Screen.Height - menu.Centre.Y));
        world.Input.SetButton(PointerButton.Primary, true);
        world.Input.SetButton(PointerButton.Primary, false);
        world.Tick(1f / 60);
        return (menu, UiLayout.ScreenRect(world.Find("SoundButton")!));
    }

    private static int BrightPixels(PngImage image, PixelRect rect)
    {
        var count = 0;
        for (var y = (int)rect.Y; y < (int)(rect.Y + rect.Height); y++)
            for (var x = (int)rect.X; x < (int)(rect.X + rect.Width); x++)
            {
                var (r, g, b) = image[x, y];
                if (r > 200 && g > 200 && b > 200) count++;
            }
        return count;
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
