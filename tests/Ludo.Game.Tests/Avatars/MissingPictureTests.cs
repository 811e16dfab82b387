/*
 * Checks what a seat shows when no picture can be had: an empty id, an id without an account, or
 * an error reply from the server. Most cases call getFBPicture directly and pump the world until
 * the fetch ends, while the error case goes through UpdateInformation. Pixels, initials and
 * ShownIdOf are compared together, since a placeholder fills the image but leaves the shown id
 * empty.
 */
using Ludo.Game.Platform;
using Ludo.Game.Tests.Online;
using Ludo.Game.Tests.Platform;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Avatars;

/// <summary>A seat without a picture of its own shows its placeholder; an error reply about the match changes nothing.</summary>
public sealed class MissingPictureTests
{
    [Theory]
    [InlineData("")]
    [InlineData("no-such-social-id")]
    public async Task ASeatWithoutAPictureShowsItsPlaceholderInPlaceOfItsInitial(string socialId)
    {
        await using var server = await TestServer.StartAsync();
        var rig = ChatRig.At(OnlineSeat.Unconnected(), server, 0);

        var fetch = rig.Avatars.getFBPicture(socialId, 2);
        LoopPump.Until(rig.Seat.World, () => fetch.IsDone, "the fetch ends");

        Assert.Equal(PictureExpectation.Placeholder(2), PictureExpectation.Shown(rig.Avatars.avatars[2]));
        Assert.False(rig.Avatars.initials[2]!.Owner.ActiveSelf);
        Assert.Equal("", rig.Avatars.ShownIdOf(2));
        // Seat 1 was never asked for a picture and serves as the control: no pixels, and its
        // initial still visible.
        Assert.Null(rig.Avatars.avatars[1]!.Pixels);
        Assert.True(rig.Avatars.initials[1]!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData("")]
    [InlineData("no-such-social-id")]
    public async Task ASeatThatShowedAPictureShowsItsPlaceholderWhenItsNextPlayerHasNone(string socialId)
    {
        await using var server = await TestServer.StartAsync();
        var (_, earlier) = await SocialStandIn.CreateAsync(server, "was1");
        var rig = ChatRig.At(OnlineSeat.Unconnected(), server, 0);
        var first = rig.Avatars.getFBPicture(earlier, 3);
        LoopPump.Until(rig.Seat.World, () => first.IsDone, "the first player's picture arrives");
        // Without this check the test could pass on a seat that had never shown a picture, so
        // there would be nothing to replace.
        Assert.Equal(earlier, rig.Avatars.ShownIdOf(3));

        var next = rig.Avatars.getFBPicture(socialId, 3);
        LoopPump.Until(rig.Seat.World, () => next.IsDone, "the next fetch ends");

        Assert.Equal("", rig.Avatars.ShownIdOf(3));
        Assert.Equal(PictureExpectation.Placeholder(3), PictureExpectation.Shown(rig.Avatars.avatars[3]));
    }

    [Fact]
    public async Task ErrorRepliesLeaveTheOpponentsAloneAndGiveTheLocalSeatItsPlaceholder()
    {
        await using var server = await TestServer.StartAsync();
        // Connected but not signed in, with a match id that was never created, so both the account
        // details and the match details requests fail.
        var notSignedIn = OnlineSeat.Connected(server);
        notSignedIn.World.Prefs.SetString(BackendPrefsKeys.MatchId, "m-no-such-match");
        var rig = ChatRig.At(notSignedIn, server, 1);

        rig.Avatars.UpdateInformation();
        LoopPump.Until(rig.Seat.World, () => rig.Avatars.avatars[1]!.Pixels is not null, "the account details error gives the local seat its placeholder");
        // The two replies are separate, so each is awaited by its own visible effect. Checking the
        // opponents' seats before this one arrived would prove nothing.
        LoopPump.Until(rig.Seat.World, () => rig.Seat.Log.Texts.Any(l => l.Contains("match details failed", StringComparison.Ordinal)), "the match details error is logged");

        Assert.Equal(PictureExpectation.Placeholder(1), PictureExpectation.Shown(rig.Avatars.avatars[1]));
        Assert.All(new[] { 0, 2, 3 }, seat => Assert.Null(rig.Avatars.avatars[seat]!.Pixels));
        Assert.All(new[] { 0, 2, 3 }, seat => Assert.False(rig.Avatars.Plays(seat)));
    }
}
