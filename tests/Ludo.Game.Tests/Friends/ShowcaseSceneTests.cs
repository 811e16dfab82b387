/*
 * Opens the friends and gems scenes on their own and checks how each signs in from a token file
 * kept in a folder. One test writes a token for Ann before opening the scene and expects her
 * friend's row; the other writes none and expects the scene to say so. Open prepares the world,
 * loads the scene and runs the frames that start it.
 */
using Ludo.Desktop.Platform;
using Ludo.Engine;
using Ludo.Engine.Storage;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Profile;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Ludo.Game.Tests.Platform;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Friends;

/// <summary>The "Friends" and "Gems" scenes sign in by themselves with the sign-in kept from an earlier start, and say
/// so when there is none.</summary>
public sealed class ShowcaseSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder and no token carries
    /// over.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-showcase-");

    [Fact]
    public async Task WithAKeptSignInTheFriendsSceneListsTheFriends()
    {
        await using var server = await TestServer.StartAsync();
        var accounts = await SocialPlayer.AccountsAsync(server, "ann", "bob");
        await StandInPosts.BefriendAsync(server, accounts[0].Token, accounts[1].Name);
        // Bob signs in once because the list holds only friends who have played the game.
        SocialPlayer.SignIn(server, accounts[1]).Dispose();
        // The token must be on disk before the scene opens, and the latest possible expiry keeps
        // it from counting as expired.
        new SocialTokenFile(Path.Combine(_folder.FullName, SocialTokenFile.FileName)).Write(new StoredSocialToken(accounts[0].Token, DateTimeOffset.MaxValue), out _);

        var world = Open(server, FriendsShowcaseBuilder.SceneName);
        var friends = world.FindComponent<onlineFriends>()!;
        LoopPump.Until(world, () => friends.FriendRows.Count == 1, "bob is listed");

        Assert.Equal(accounts[1].Name, friends.FriendRows.Single().fName!.Text);
        Assert.Equal($"Signed in as {accounts[0].Name}", world.FindComponent<ShowcaseSignIn>()!.status!.Text);
        Assert.Equal([FriendsPanelBuilder.PanelName], world.FindComponent<Manager>()!.m_Menus.Where(p => p.ActiveSelf).Select(p => p.Name));
    }

    [Fact]
    public async Task WithoutAKeptSignInTheGemsSceneSaysSoAndShowsNoRow()
    {
        await using var server = await TestServer.StartAsync();

        var world = Open(server, GemsShowcaseBuilder.SceneName);
        var signIn = world.FindComponent<ShowcaseSignIn>()!;
        Assert.Equal(ShowcaseSignIn.SigningIn, signIn.status!.Text);
        LoopPump.Until(world, () => signIn.status.Text == ShowcaseSignIn.NotSignedIn, "the sign-in gives up");
        // The extra pumping would reveal a late sign-in or rows that appear after the scene has
        // given up.
        LoopPump.For([world], TimeSpan.FromMilliseconds(300));

        Assert.Equal(ShowcaseSignIn.NotSignedIn, signIn.status.Text);
        Assert.False(OnlineServices.Of(world).Backend.IsConnected);
        // The parent may hold inactive children; only an active one would count as a shown row.
        Assert.DoesNotContain(world.FindComponent<iapManager>()!.vIP_ProfilesParent!.Children, c => c.ActiveSelf);
    }

    /// <summary>
    /// Prefs, server address and picture decoder are set before the scene loads, because its
    /// sign-in begins by itself once it starts.
    /// </summary>
    private World Open(TestServer server, string scene)
    {
        var world = new World(GameScenes.CreateCatalog());
        world.Prefs = Prefs.Load(Prefs.DefaultPath(_folder.FullName)!, world.Log);
        OnlineEndpoint.Of(world).UseServer(server.BaseAddress);
        SeatPictureFetch.UseDecoder(world, new RaylibPictureDecoder());
        world.LoadScene(scene);
        // The scene is built at the end of the first frame and starts in the next.
        world.Tick(1f / 60);
        world.Tick(1f / 60);
        return world;
    }

    /// <summary>
    /// Deletion is recursive because the folder can hold the token file.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);
}
