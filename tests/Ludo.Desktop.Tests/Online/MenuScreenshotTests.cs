/*
 * Runs the game in virtual displays and judges its screenshots by counting colours in rectangles
 * that Places computes from the same scene without a window. Tests that need an account start a
 * real server and store a sign-in in the data folder before the game starts. Photograph serves the
 * tests that only look; those that click do so from the log callback, once the account details
 * have arrived. Log text is checked beside the pixels, so a failure shows whether the sign-in, the
 * request or the drawing went wrong.
 */
using System.Net;
using System.Net.Sockets;
using Ludo.Desktop.Tests.Input;
using Ludo.Desktop.Tests.Png;
using Ludo.Desktop.Tests.Running;
using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

using static Ludo.Desktop.Tests.Online.MenuShots;

namespace Ludo.Desktop.Tests.Online;

/// <summary>The window's first scene and the signed-in menu, photographed in a real window: the sign-in screen, the
/// menu's online panel against the real server on loopback, the wait for a match after a real click, and two windows
/// that ask for a match and meet in it.</summary>
public sealed class MenuScreenshotTests : IDisposable
{
    private static readonly Rgba Gold = Rgba.Hex("#FFD75E");

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-menu-shot-");

    [Fact]
    public void TheWindowOpensOnTheSignInScreenWithItsButtonsAndTheServer()
    {
        // With a server named but not answering, the sign-in screen must still open and offer both
        // buttons.
        var dead = DeadServer();
        var (image, log) = Photograph(["--server", dead.ToString(), "--after", "1.5"]);

        Assert.Contains("scene 'SignIn'", log);
        var places = Places(world => world.LoadScene(SignInSceneBuilder.SceneName));
        AssertMostlyShadeOf(image, places("LoginButton"), Palette.Blue, "the Sign in button");
        AssertMostlyShadeOf(image, places("PlayOfflineButton"), Palette.Green, "the Play offline button");
    }

    [Fact]
    public async Task TheSignedInMenuShowsTheOnlinePanelTheWalletAndThePicture()
    {
        await using var server = await TestServer.StartAsync();
        // Stored before the window starts, so that the game signs in by itself and needs no typing
        // in the test.
        await KeepSignInHereAsync(server, "quinnalexandramontgomery");

        var (image, log) = Photograph(["--server", server.BaseAddress.ToString(), "--after", "8"]);

        // Checked before the pixels, as the buttons and picture below depend on the account having
        // loaded before the photograph.
        Assert.Contains("UserManager: account details received.", log);
        var places = Places(world => world.LoadScene(SceneNames.Menu));
        // Off, the gold buttons are tinted grey; on, they show their own gold.
        AssertMostlyShadeOf(image, places(MatchShortCodes.OneVsOne), Gold, "the 1 vs 1 button, switched on");
        AssertMostlyShadeOf(image, places(MatchShortCodes.Four), Gold, "the 4 players button, switched on");
        var title = places("Title");
        // The rectangle's edges are cut to whole pixels, because layout positions can be fractions
        // and the picture is indexed by whole ones.
        var titleGold = ShadeMatch.CountShadesOf(image, Gold, (int)title.X, (int)title.Y, (int)title.Width, (int)title.Height);
        Assert.True(titleGold > 3000, $"Only {titleGold} gold pixels in the menu's title.");
        var picture = places("ProfilePicture");
        var colours = DistinctColours(image, picture);
        // A photograph-like picture has many different colours and a plain placeholder few, so the
        // count tells them apart without knowing the picture itself.
        Assert.True(colours > 40, $"The profile picture shows {colours} colours: the placeholder, not the account's picture.");
    }

    [Fact]
    public async Task AClickOnOneVersusOneShowsTheWaitWithItsClockAndCancel()
    {
        await using var server = await TestServer.StartAsync();
        await KeepSignInHereAsync(server, "rosa2");
        var places = Places(world => world.LoadScene(SceneNames.Menu));
        var button = places(MatchShortCodes.OneVsOne);
        var file = Path.Combine(_folder.FullName, "wait.png");
        var clicked = 0;
        GameRun run;
        // The display is opened before the mouse that connects to it and, as usings unwind in
        // reverse, closed after it.
        using (var display = VirtualDisplay.Open("1280x720x24"))
        using (var mouse = new FakeClicks(display.Name))
        {
            run = GameRun.Start(Args(file, "--server", server.BaseAddress.ToString(), "--after", "8"), display.Name, onLogLine: line =>
            {
                // Lines without the marker are passed over, and Exchange lets only the first match
                // click. A second click could land on whatever the waiting panel shows in that
                // place.
                if (!line.Contains("UserManager: account details received.") || Interlocked.Exchange(ref clicked, 1) == 1) return;
                mouse.MoveTo((int)button.Centre.X, (int)button.Centre.Y);
                mouse.Tap(1);
            });
        }

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. Its log:\n{run.Errors}");
        // Shows that the click reached the button and sent a request, before the picture is
        // judged.
        Assert.Contains("Matchmaking request sent", run.Errors);
        var image = PngImage.Decode(File.ReadAllBytes(file));
        // Puts the windowless menu in the state the click should lead to: the wait has started and
        // the loading panel is open. The Cancel button and the clock are then looked up in that
        // layout, not in the plain menu's.
        var waiting = Places(world =>
        {
            world.LoadScene(SceneNames.Menu);
            world.Tick(0);
            world.FindComponent<MatchMakingManger>()!.timeStarted = true;
            world.FindComponent<Manager>()!.setMenus(SceneNames.LoadingPanel);
        });
        AssertMostlyShadeOf(image, waiting("CancelMatchButton"), Palette.Red.Shade(0.85f), "the Cancel button");
        var clock = ShadeMatch.CountShadesOf(image, Gold, (int)waiting("WaitClock").X, (int)waiting("WaitClock").Y, (int)waiting("WaitClock").Width, (int)waiting("WaitClock").Height);
        Assert.True(clock > 300, $"Only {clock} gold pixels where the wait clock stands.");
    }

    [Fact]
    public async Task TwoSignedInWindowsAskForOneVersusOneAndMeetInTheMatch()
    {
        await using var server = await TestServer.StartAsync();
        // One data folder for each window, since the folder holds the kept sign-in; sharing it
        // would make both windows the same player.
        var folders = new[] { Path.Combine(_folder.FullName, "first"), Path.Combine(_folder.FullName, "second") };
        await KeepSignInAsync(server, "sam3", folders[0]);
        await KeepSignInAsync(server, "tia4", folders[1]);
        var button = Places(world => world.LoadScene(SceneNames.Menu))(MatchShortCodes.OneVsOne);

        // Each call blocks until its game has ended, so both run on pool threads at once. Run one
        // after the other, the first window would be gone before the second asked for a match.
        var runs = await Task.WhenAll(folders.Select(folder => Task.Run(() => ClickOneVersusOne(server, folder, button))));

        // The first line of each log that names a seat colour, or an empty string when there is
        // none, so a missing seat fails with a message below instead of an exception here.
        var colours = runs.Select(run => run.Errors.Split('\n').FirstOrDefault(line => line.Contains("my player color is ")) ?? "").ToArray();
        Assert.All(runs, run => Assert.True(run.ExitCode == 0, $"A window exited with {run.ExitCode}. Its log:\n{run.Errors}"));
        Assert.True(colours.All(line => line.Length > 0), $"Both windows take a seat: {string.Join(" / ", colours)}");
        // Takes what follows the first "is " in the line: in "my player color is Green" that is
        // found at 16, and the text from 19 on is "Green". The colours are sorted because either
        // window may get either seat. Wording with an earlier "is " in that log line would break
        // this cut.
        Assert.Equal(["Blue", "Green"], colours.Select(line => line[(line.IndexOf("is ", StringComparison.Ordinal) + 3)..].Trim()).Order());
        // The menu's gold title (thousands of gold pixels, as the signed-in menu's test finds) has gone: the window
        // shows the match.
        var title = Places(world => world.LoadScene(SceneNames.Menu))("Title");
        // Both windows are checked, as one could enter the match while the other stays in the
        // menu. The limit of 1500 lies well under the 3000 that the signed-in menu's title must
        // exceed.
        foreach (var folder in folders)
        {
            var shot = PngImage.Decode(File.ReadAllBytes(Path.Combine(folder, "shot.png")));
            var gold = ShadeMatch.CountShadesOf(shot, Gold, (int)title.X, (int)title.Y, (int)title.Width, (int)title.Height);
            Assert.True(gold < 1500, $"{gold} gold pixels where the menu's title stands: the window still shows the menu.");
            // Counted without a rectangle, as the board's colours are looked for anywhere in the
            // shot; both seats' colours must be there in quantity.
            Assert.True(ShadeMatch.CountShadesOf(shot, Palette.Blue) > 5000 && ShadeMatch.CountShadesOf(shot, Palette.Green) > 5000, "the match board is in the window");
        }
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Plays one window from start to exit on a display, mouse and click flag of its own, so that
    /// two calls can run side by side without one's click reaching the other. Its 16 seconds,
    /// against 8 in the single-window tests, leave room for the sign-in, the click and the meeting
    /// before the photograph.
    /// </summary>
    private static GameRun ClickOneVersusOne(TestServer server, string folder, PixelRect button)
    {
        var clicked = 0;
        using var display = VirtualDisplay.Open("1280x720x24");
        using var mouse = new FakeClicks(display.Name);
        return GameRun.Start(["--screenshot", Path.Combine(folder, "shot.png"), "--quality", "1", "--data-dir", folder, "--server", server.BaseAddress.ToString(),
            "--after", "16"], display.Name, onLogLine: line =>
        {
            if (!line.Contains("UserManager: account details received.") || Interlocked.Exchange(ref clicked, 1) == 1) return;
            mouse.MoveTo((int)button.Centre.X, (int)button.Centre.Y);
            mouse.Tap(1);
        });
    }

    /// <summary>
    /// Runs the game without any input and returns its picture with its log. The exit code is
    /// checked before the file is read, so a crash is reported with the game's log and not as a
    /// missing picture.
    /// </summary>
    private (PngImage Image, string Log) Photograph(string[] args)
    {
        var file = Path.Combine(_folder.FullName, "shot.png");
        GameRun run;
        using (var display = VirtualDisplay.Open("1280x720x24"))
            run = GameRun.Start(Args(file, args), display.Name);
        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. Its log:\n{run.Errors}");
        return (PngImage.Decode(File.ReadAllBytes(file)), run.Errors);
    }

    /// <summary>
    /// The arguments shared by the runs on this test's own folder, with the caller's added at the
    /// end.
    /// </summary>
    private string[] Args(string file, params string[] args) => ["--screenshot", file, "--quality", "1", "--data-dir", _folder.FullName, .. args];

    // The sign-in takes a second or two; the photographs wait eight, for a machine that is busy.
    private Task KeepSignInHereAsync(TestServer server, string name) => KeepSignInAsync(server, name, _folder.FullName);


    /// <summary>
    /// Gives a loopback address where nothing listens. Port 0 lets the system pick a free port,
    /// which must be read while the listener is still open; stopping it then frees the port, so
    /// connections to it are refused.
    /// </summary>
    private static Uri DeadServer()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }
}
