/*
 * Loads four accounts' pictures into the four seats, then lets SetplayerImagePosition rearrange
 * the badges for one local colour. The expected pixels are fetched separately through
 * PictureExpectation, so a mix-up between seats shows as a difference in pixels. The pictures must
 * be in before the rearrangement, since the test is about whether they travel with their badges.
 */
using Ludo.Engine.Ui;
using Ludo.Game.Tests.Online;
using Ludo.Game.Tests.Platform;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Avatars;

/// <summary>Each badge shows its own seat's picture, before and after the online match turns the badges round.</summary>
public sealed class BadgePictureTests
{
    [Theory]
    [InlineData("Blue")]
    [InlineData("Green")]
    [InlineData("Yellow")]
    [InlineData("Red")]
    public async Task EveryBadgeKeepsItsSeatsPictureAndTheLocalOneStandsWhereGreensStood(string localColour)
    {
        await using var server = await TestServer.StartAsync();
        var ids = new string[4];
        for (var seat = 0; seat < 4; seat++) (_, ids[seat]) = await SocialStandIn.CreateAsync(server, "b" + seat + Guid.NewGuid().ToString("N")[..5]);
        var expected = ids.Select(id => PictureExpectation.Of(server, id)).ToArray();
        var local = ColourCodes.CodeOf(localColour) - 1;
        var rig = ChatRig.At(OnlineSeat.Unconnected(), server, local);
        // Read before the badges are moved, because afterwards Badges[0] may stand elsewhere.
        var greensPlace = rig.Hud.Badges[0].GetComponent<UiRect>()!.Anchor;

        var fetches = Enumerable.Range(0, 4).Select(seat => rig.Avatars.getFBPicture(ids[seat], seat)).ToArray();
        LoopPump.Until(rig.Seat.World, () => fetches.All(f => f.IsDone), "the four pictures arrive");
        rig.Hud.UiManager.SetplayerImagePosition(localColour);
        rig.Seat.World.Tick(1f / 60);

        for (var seat = 0; seat < 4; seat++)
        {
            // Looked up by name, so the check follows the badge of the seat's colour wherever it
            // now stands.
            var badge = rig.Seat.World.Find("Badge_" + ColourCodes.KeyOf(seat + 1))!;
            Assert.Equal(expected[seat], PictureExpectation.Shown(badge.FindChild("Avatar")!.GetComponent<Image>()));
        }

        // Single also proves that no two badges ended up sharing this anchor.
        var atGreensPlace = Assert.Single(rig.Hud.Badges, b => b.GetComponent<UiRect>()!.Anchor == greensPlace);
        Assert.Equal("Badge_" + localColour, atGreensPlace.Name);
        Assert.Equal(expected[local], PictureExpectation.Shown(atGreensPlace.FindChild("Avatar")!.GetComponent<Image>()));
    }
}
