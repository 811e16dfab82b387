/*
 * Checks what the menu's profile strip shows for a signed-in player and for nobody. SignedInMenu
 * creates the account on a test server and returns once the menu has it, so name and wallet can be
 * read at once, while the picture comes later and needs its own wait. The font rule for long names
 * is checked alone through ProfileStripFit and again on the real label.
 */
using Ludo.Engine.Ui;
using Ludo.Game.Profile;
using Ludo.Game.Tests.Platform;
using Ludo.Game.Tests.Shell;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Menu;

/// <summary>The menu's profile strip, filled by a real account details reply and the real picture endpoint.</summary>
public sealed class ProfileStripTests
{
    [Fact]
    public async Task TheStripShowsTheAccountsNameWalletAndPicture()
    {
        await using var server = await TestServer.StartAsync();
        // The 12345 coins are set when the account is made, together with the 50 gems expected
        // below.
        using var menu = await SignedInMenu.StartAsync(server, "fay6", coins: 12345);
        var picture = menu.World.AllObjects().First(o => o.Name == "ProfilePicture").GetComponent<Image>()!;

        LoopPump.Until(menu.World, () => picture.Pixels is not null, "the profile picture");

        Assert.Equal(("fay6", "12345", "50"), (menu.Text("UserName"), menu.Text("Coins"), menu.Text("Gems")));
        Assert.Equal("fay6", menu.User!.userName);
        Assert.StartsWith("s", menu.User.SocialId);
        Assert.NotEqual("", menu.User.UserId);
        Assert.Equal((UserManager.PictureSide, UserManager.PictureSide), (picture.Pixels!.Width, picture.Pixels.Height));
        Assert.Equal(Ludo.Engine.Rendering.Rgba.White, picture.Tint);
        Assert.Contains("UserManager: account details received.", menu.Log.Texts);
    }

    /// <summary>
    /// Up to 17 letters keep the full size of 28; beyond that the size shrinks by 17 / length. 18
    /// letters give about 26.44 and 24 give about 19.83, while the 43-letter name would come to
    /// about 11.07 and is held at the floor of 18. Sizes are compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData("fay6", 28f)]
    [InlineData("seventeen_letters", 28f)]
    [InlineData("eighteen_letters_x", 28f * 17 / 18)]
    [InlineData("twenty_four_letters_abcd", 28f * 17 / 24)]
    [InlineData("a_name_far_longer_than_any_account_may_have", 18f)]
    public void ALongNameIsDrawnSmallerDownToAFloor(string name, float size)
        => Assert.Equal(size, ProfileStripFit.FontSize(name, 28, 17, 18), 3);

    [Fact]
    public async Task TheLongestNameAnAccountMayHaveFitsTheStrip()
    {
        // These 24 letters give about 19.83, still above the floor of 18, so the shrinking formula
        // applies and not the clamp.
        const string Longest = "quinnalexandramontgomery";
        await using var server = await TestServer.StartAsync();
        using var menu = await SignedInMenu.StartAsync(server, Longest);

        Assert.Equal(Longest, menu.Text("UserName"));
        Assert.Equal(28f * 17 / Longest.Length, menu.Label("UserName").FontSize, 3);
    }

    [Fact]
    public async Task WithoutAPictureDecoderThePlaceholderStays()
    {
        await using var server = await TestServer.StartAsync();
        using var menu = await SignedInMenu.StartAsync(server, "gus7", decodePictures: false);
        var picture = menu.World.AllObjects().First(o => o.Name == "ProfilePicture").GetComponent<Image>()!;

        // An absence cannot be waited for, so the menu gets a second of its own time in which a
        // picture could have appeared.
        menu.World.Advance(1);

        Assert.Null(picture.Pixels);
        Assert.Equal("icon-person", picture.Picture);
        Assert.Equal("gus7", menu.Text("UserName"));
        Assert.Contains("UserManager: no picture fetch here; the placeholder stays.", menu.Log.Texts);
    }

    [Fact]
    public void AMenuOpenedWithoutASignInShowsNoAccountAndAsksForNone()
    {
        using var folder = new TempFolder();
        var rig = new MenuRig(folder.Path);
        rig.World.Advance(1);

        var user = rig.World.FindComponent<UserManager>()!;
        Assert.False(user.HasAccount);
        // The wallet labels show a dash and not 0, so an unknown balance cannot be read as an
        // empty one.
        Assert.Equal(("Not signed in", "–", "–"), (Text(rig, "UserName"), Text(rig, "Coins"), Text(rig, "Gems")));
        Assert.Null(rig.World.Find("ProfilePicture")!.GetComponent<Image>()!.Pixels);
    }

    private static string Text(MenuRig rig, string name) => rig.World.Find(name)!.GetComponent<Label>()!.Text;
}
