using Ludo.Desktop.Platform;
using Ludo.Desktop.Tests.Png;
using Ludo.Desktop.Tests.Running;
using Ludo.Engine;
using Ludo.Engine.Storage;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Profile;
using Ludo.Game.Scenes;
using Ludo.Server.Tests.Support;

namespace Ludo.Desktop.Tests.Social;

/// <summary>The friends and the gem panels in a real window with a real server behind them: the showcase scene signs in
/// with the kept sign-in, and each player's picture shows in its row exactly where a headless world of the same
/// scene, signed in the same way, lays that picture out.</summary>
public sealed class SocialPanelScreenshotTests : IDisposable
{
    // Mean channel difference between a row's photo on screen and the picture itself: measured 0.6 to 2.4 (the
    // 210-pixel picture filtered down to its place); another friend's picture in its place differs by 72.
    private const double MostDifference = 25;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-social-panels-");

    [Fact]
    public async Task EachFriendsPictureShowsInItsRow()
    {
        await using var server = await TestServer.StartAsync();
        using var players = new ServerPlayers(server);
        var ann = await players.CreateAsync("ann");
        var bob = await players.CreateAsync("bob");
        var cid = await players.CreateAsync("cid");
        await players.BefriendAsync(ann, bob);
        await players.BefriendAsync(ann, cid);
        players.SignInAndCredit(bob, 0);
        players.SignInAndCredit(cid, 0);
        ServerPlayers.KeepSignIn(ann, _folder.FullName);

        var image = Photograph(server, FriendsShowcaseBuilder.SceneName, "friends.png");
        var world = SignedInTwin(server, FriendsShowcaseBuilder.SceneName);
        var friends = world.FindComponent<onlineFriends>()!;
        ServerPlayers.Pump(world, () => friends.FriendRows.Count == 2 && friends.FriendRows.All(r => r.fPhoto!.Pixels is not null), "both friends with pictures");

        Assert.Equal([bob.Name, cid.Name], friends.FriendRows.Select(r => r.fName!.Text).Order());
        foreach (var row in friends.FriendRows) AssertPictureShows(image, row.fPhoto!, row.fName!.Text);
    }

    [Fact]
    public async Task EachVipPictureShowsInItsRow()
    {
        await using var server = await TestServer.StartAsync();
        using var players = new ServerPlayers(server);
        var ann = await players.CreateAsync("ann");
        var bob = await players.CreateAsync("bob");
        var cid = await players.CreateAsync("cid");
        foreach (var (player, gems) in new[] { (ann, 100), (bob, 500), (cid, 25) })
        {
            await players.BuyAsync(player, gems);
            players.SignInAndCredit(player, gems);
        }
        ServerPlayers.KeepSignIn(ann, _folder.FullName);

        var image = Photograph(server, GemsShowcaseBuilder.SceneName, "gems.png");
        var world = SignedInTwin(server, GemsShowcaseBuilder.SceneName);
        var gemsPanel = world.FindComponent<iapManager>()!;
        SetVIPModel[] Rows() => [.. gemsPanel.vIP_ProfilesParent!.Children.Where(r => r.ActiveSelf && !r.IsDestroying).Select(r => r.GetComponent<SetVIPModel>()!)];
        ServerPlayers.Pump(world, () => Rows().Length == 3 && Rows().All(r => r.image!.Pixels is not null), "three VIP rows with pictures");

        Assert.Equal([bob.Name, ann.Name, cid.Name], Rows().Select(r => r.name!.Text));
        foreach (var row in Rows()) AssertPictureShows(image, row.image!, row.name!.Text);
    }

    private PngImage Photograph(TestServer server, string scene, string name)
    {
        var file = Path.Combine(_folder.FullName, name);
        using (var display = VirtualDisplay.Open())
        {
            var run = GameRun.Start(["--scene", scene, "--server", server.BaseAddress.ToString(), "--data-dir", _folder.FullName,
                "--screenshot", file, "--after", "5", "--quality", "1", "--window", "1280x720"], display.Name);
            Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. Its log:\n{run.Errors}");
        }
        return PngImage.Decode(File.ReadAllBytes(file));
    }

    // The same scene in a headless world with the same data folder, so it signs in with the same kept sign-in.
    private World SignedInTwin(TestServer server, string scene)
    {
        var world = new World(GameScenes.CreateCatalog());
        world.Prefs = Prefs.Load(Prefs.DefaultPath(_folder.FullName)!, world.Log);
        OnlineEndpoint.Of(world).UseServer(server.BaseAddress);
        SeatPictureFetch.UseDecoder(world, new RaylibPictureDecoder());
        world.LoadScene(scene);
        world.Tick(0);
        return world;
    }

    private static void AssertPictureShows(PngImage image, Image photo, string whose)
    {
        var rect = UiLayout.ScreenRect(photo);
        var picture = photo.Pixels!;
        double sum = 0;
        var count = 0;
        // A grid inside the photo's place, clear of its edges where filtering blends in the frame.
        for (var gy = 1; gy < 10; gy++)
            for (var gx = 1; gx < 10; gx++)
            {
                var (u, v) = (gx / 10.0, gy / 10.0);
                var shown = image[(int)(rect.X + u * rect.Width), (int)(rect.Y + v * rect.Height)];
                var at = ((int)(v * picture.Height) * picture.Width + (int)(u * picture.Width)) * 4;
                var rgba = picture.Rgba;
                sum += Math.Abs(shown.R - rgba[at]) + Math.Abs(shown.G - rgba[at + 1]) + Math.Abs(shown.B - rgba[at + 2]);
                count += 3;
            }
        var difference = sum / count;
        Assert.True(difference < MostDifference, $"{whose}'s picture is not where the engine lays it out (mean difference {difference:F1}).");
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
