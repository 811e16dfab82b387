/*
 * Compares a photograph of the running game with layouts computed without a window. For each door,
 * Places gives the rectangles of the main menu and those with the panel open; ClickAndPhotograph
 * then starts the game on a kept sign-in, clicks the door once the account has loaded and returns
 * the screenshot. The assertions count colours inside the computed rectangles, so the click and
 * the checks both depend on the two layouts agreeing.
 */
using Ludo.Desktop.Tests.Input;
using Ludo.Desktop.Tests.Png;
using Ludo.Desktop.Tests.Running;
using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

using static Ludo.Desktop.Tests.Online.MenuShots;

namespace Ludo.Desktop.Tests.Online;

/// <summary>Each panel of the signed-in menu opened by a real click on its door in a real window against the real
/// server: the panel's title card and its own buttons stand where the headless layout puts them, the main panel has
/// gone, and the profile strip with the player's picture stays in view.</summary>
public sealed class MenuPanelScreenshotTests : IDisposable
{
    private static readonly Rgba Gold = Rgba.Hex("#FFD75E");

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-menu-panels-");

    [Theory]
    [InlineData("ShopButton", ShopPanelBuilder.PanelName, "GotiButton_1")]
    [InlineData("FriendsButton", FriendsPanelBuilder.PanelName, "AddFriendButton")]
    [InlineData("VipButton", GemsPanelBuilder.PanelName, "Pack25")]
    [InlineData("SettingsButton", "QualityPanel", "Quality1")]
    public async Task AClickOnADoorShowsItsPanelBesideTheProfileStrip(string door, string panel, string button)
    {
        await using var server = await TestServer.StartAsync();
        // Must come before the game starts, and into the same folder that is passed as --data-dir,
        // or the window would have no sign-in to resume. The panel name's length only varies the
        // account name: "QualityPanel" gives vera12.
        await KeepSignInAsync(server, "vera" + panel.Length, _folder.FullName);
        var menu = Places(world => world.LoadScene(SceneNames.Menu));
        var shown = Places(world =>
        {
            world.LoadScene(SceneNames.Menu);
            world.Tick(0);
            // Opens the panel directly by name, where the real window gets there through the
            // click; the resulting rectangles are what the picture is held against.
            world.FindComponent<Manager>()!.setMenus(panel);
        });

        var image = ClickAndPhotograph(server, menu(door));

        var title = CountShadesIn(image, shown("Title"), Gold);
        Assert.True(title > 1500, $"Only {title} gold pixels in the panel's title.");
        // The settings have no coloured button: their lit quality step is gold.
        if (panel == "QualityPanel") Assert.True(CountShadesIn(image, shown(button), Gold) > 1500, "the lit quality step");
        else AssertMostlyShadeOf(image, shown(button), panel == GemsPanelBuilder.PanelName ? Palette.Blue.Shade(0.75f) : Palette.Blue, $"the panel's {button}");
        // The share of the button's area that is gold, taken from the main menu's layout because
        // the button should no longer be there. For a rectangle of 200 by 60, 2400 gold pixels
        // would be 20% and fail. Some gold is allowed, since the open panel may draw its own in
        // that place.
        var oneVsOne = CountShadesIn(image, menu(MatchShortCodes.OneVsOne), Gold) / (menu(MatchShortCodes.OneVsOne).Width * menu(MatchShortCodes.OneVsOne).Height);
        Assert.True(oneVsOne < 0.2, $"{oneVsOne:P0} of the main panel's 1 vs 1 button still shows: the main panel is in view.");
        // Counts different colours instead of matching one, as a picture has many shades while a
        // flat placeholder or background has few.
        var picture = DistinctColours(image, shown("ProfilePicture"));
        Assert.True(picture > 40, $"The profile picture shows {picture} colours: the strip is hidden or shows the placeholder.");
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private PngImage ClickAndPhotograph(TestServer server, PixelRect door)
    {
        var file = Path.Combine(_folder.FullName, "panel.png");
        var clicked = 0;
        GameRun run;
        using (var display = VirtualDisplay.Open("1280x720x24"))
        using (var mouse = new FakeClicks(display.Name))
        {
            run = GameRun.Start(["--screenshot", file, "--quality", "1", "--data-dir", _folder.FullName, "--server", server.BaseAddress.ToString(), "--after", "8"],
                display.Name, onLogLine: line =>
                {
                    // Clicks only when the account details have arrived, and only for the first
                    // such line: Exchange returns 0 the first time and 1 from then on. The click
                    // belongs in this callback because mouse and display are disposed as soon as
                    // Start returns.
                    if (!line.Contains("UserManager: account details received.") || Interlocked.Exchange(ref clicked, 1) == 1) return;
                    mouse.MoveTo((int)door.Centre.X, (int)door.Centre.Y);
                    mouse.Tap(1);
                });
        }

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. Its log:\n{run.Errors}");
        return PngImage.Decode(File.ReadAllBytes(file));
    }
}
