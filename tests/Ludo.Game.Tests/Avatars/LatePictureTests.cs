/*
 * Covers the timing between a seat and its downloads: a picture that lands while the HUD is
 * hidden, and two fetches for one seat that overlap. getFBPicture starts a fetch, and LoopPump
 * runs the world until the returned handle is done.
 */
using Ludo.Game.Tests.Online;
using Ludo.Game.Tests.Platform;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Avatars;

/// <summary>Pictures come after the badges they go on, in any order.</summary>
public sealed class LatePictureTests
{
    [Fact]
    public async Task APictureThatArrivesAfterItsBadgeReplacesThePlaceholderEvenWhileTheHudIsHidden()
    {
        await using var server = await TestServer.StartAsync();
        var (_, socialId) = await SocialStandIn.CreateAsync(server, "late1");
        var expected = PictureExpectation.Of(server, socialId);
        var rig = ChatRig.At(OnlineSeat.Unconnected(), server, 0);

        var fetch = rig.Avatars.getFBPicture(socialId, 3);
        // No frame has been pumped since the fetch began, so the placeholder must already be there
        // while the download is pending.
        Assert.Equal(PictureExpectation.Placeholder(3), PictureExpectation.Shown(rig.Avatars.avatars[3]));
        rig.Hud.Root.Owner.SetActive(false);
        LoopPump.Until(rig.Seat.World, () => fetch.IsDone, "the picture arrives");
        rig.Hud.Root.Owner.SetActive(true);

        Assert.Equal(expected, PictureExpectation.Shown(rig.Avatars.avatars[3]));
        Assert.Equal(socialId, rig.Avatars.ShownIdOf(3));
    }

    [Fact]
    public async Task AnOlderDownloadThatEndsLastDoesNotOverwriteTheSeatsNewerPicture()
    {
        await using var server = await TestServer.StartAsync();
        var (_, socialId) = await SocialStandIn.CreateAsync(server, "old1");
        var rig = ChatRig.At(OnlineSeat.Unconnected(), server, 0);

        var older = rig.Avatars.getFBPicture(socialId, 1);
        // The later call has an empty id and needs the placeholder. Waiting for both fetches gives
        // the older, real picture its chance to overwrite it.
        var newer = rig.Avatars.getFBPicture("", 1);
        LoopPump.Until(rig.Seat.World, () => older.IsDone && newer.IsDone, "both fetches end");

        Assert.Equal("", rig.Avatars.ShownIdOf(1));
        Assert.Equal(PictureExpectation.Placeholder(1), PictureExpectation.Shown(rig.Avatars.avatars[1]));
    }
}
