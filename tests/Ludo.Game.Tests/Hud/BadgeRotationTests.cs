/*
 * Checks how SetplayerImagePosition turns the four HUD badges so that the local player's badge
 * stands bottom right, where Green's stands in the scene layout. Badges keep their index order
 * Green, Yellow, Blue, Red; only their places change, and the cyclic order round the board is
 * kept. Each test builds its own HudRig, because a call starts from where the badges stand now.
 */
using Ludo.Engine.Ui;

namespace Ludo.Game.Tests.Hud;

public sealed class BadgeRotationTests
{
    private const UiAnchor BR = UiAnchor.BottomRight, TR = UiAnchor.TopRight, TL = UiAnchor.TopLeft, BL = UiAnchor.BottomLeft;

    // The corner each badge (Green, Yellow, Blue, Red) stands in once the local player's badge has taken Green's place.
    [Theory]
    [InlineData("Green", BR, TR, TL, BL)]
    [InlineData("Yellow", BL, BR, TR, TL)]
    [InlineData("Blue", TL, BL, BR, TR)]
    [InlineData("Red", TR, TL, BL, BR)]
    [InlineData("Purple", BR, TR, TL, BL)]
    public void TheLocalPlayersBadgeTakesGreensPlace(string myColour, UiAnchor green, UiAnchor yellow, UiAnchor blue, UiAnchor red)
    {
        var rig = new HudRig();

        rig.Ui.SetplayerImagePosition(myColour);

        // An unknown colour such as "Purple" leaves the scene layout as it is, the same result as
        // "Green".
        Assert.Equal([green, yellow, blue, red], rig.Hud.Badges.Select(b => b.GetComponent<UiRect>()!.Anchor));
    }

    [Fact]
    public void AsRedTheFourPlacesStayOccupiedAndRedsBadgeSitsBottomRight()
    {
        var rig = new HudRig();
        var before = rig.Hud.Badges.Select(UiLayout.ScreenRect).ToArray();

        rig.Ui.SetplayerImagePosition("Red");

        var after = rig.Hud.Badges.Select(UiLayout.ScreenRect).ToArray();
        // Sorting by position drops who stands where, so this compares only the set of occupied
        // places.
        Assert.Equal(before.OrderBy(r => (r.X, r.Y)), after.OrderBy(r => (r.X, r.Y)));
        Assert.Equal(4, after.Distinct().Count());
        Assert.Equal(before[0], after[3]);
        Assert.True(after[3].X > 640 && after[3].Y > 360, $"Red's badge is at {after[3]}, not bottom right.");
    }

    [Fact]
    public void TheRecordedPlacesAreTheSceneLayoutSoASecondCallRotatesAgain()
    {
        var rig = new HudRig();
        var layout = rig.Hud.Badges.Select(b => b.GetComponent<UiRect>()!.Anchor).ToArray();

        rig.Ui.SetplayerImagePosition("Yellow");
        // The first call moves the badges but leaves the recorded places at the scene layout.
        Assert.Equal(layout, rig.Ui.playerImageInHUDPosition.Select(p => p.Anchor));
        rig.Ui.SetplayerImagePosition("Yellow");

        // Two turns of one place each: Blue's badge (index 2) now stands where Green's stood.
        Assert.Equal(layout[0], rig.Hud.Badges[2].GetComponent<UiRect>()!.Anchor);
    }
}
