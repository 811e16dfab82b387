/*
 * Checks the HUD's geometry as screen pixels at several window sizes, wide and tall. The tests
 * build a HudRig, set the world's screen size and read rectangles through UiLayout, or the label
 * scale for text height, with no tick in between. Pieces must stay inside the window and apart,
 * badges must keep to their corners, and text must stay readable. The last test covers the win
 * panel's independence from the HUD root.
 */
using Ludo.Engine.Ui;

namespace Ludo.Game.Tests.Hud;

public sealed class HudLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 900)]
    [InlineData(720, 1280)]
    public void EveryPieceStaysOnScreenAndApartFromTheOthers(int width, int height)
    {
        var rig = new HudRig();
        rig.World.Screen.Width = width;
        rig.World.Screen.Height = height;
        // The menu panel starts hidden; it is opened so that its place is checked together with
        // the pieces that stay on show.
        rig.Hud.MenuPanel.SetActive(true);

        var pieces = rig.Hud.Badges
            .Append(rig.Hud.TurnText.Owner).Append(rig.Hud.Hint.Owner).Append(rig.Hud.MenuButton.Owner).Append(rig.Hud.MenuPanel)
            .Select(o => (o.Name, Rect: UiLayout.ScreenRect(o))).ToArray();

        foreach (var (name, r) in pieces)
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= width && r.Bottom <= height, $"{name} at {r} leaves the {width}×{height} window.");
        // Starting j at i + 1 takes each pair once and never compares a piece with itself.
        for (var i = 0; i < pieces.Length; i++)
            for (var j = i + 1; j < pieces.Length; j++)
                Assert.False(Overlap(pieces[i].Rect, pieces[j].Rect), $"{pieces[i].Name} and {pieces[j].Name} overlap at {width}×{height}.");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    public void EachBadgeSitsInItsSeatsCorner(int width, int height)
    {
        var rig = new HudRig();
        rig.World.Screen.Width = width;
        rig.World.Screen.Height = height;

        // HUD order Green, Yellow, Blue, Red: bottom right, top right, top left, bottom left.
        (bool Right, bool Bottom)[] corners = [(true, true), (true, false), (false, false), (false, true)];
        for (var i = 0; i < 4; i++)
        {
            // Y grows downwards, so a centre below the middle of the window has the larger Y.
            var c = UiLayout.ScreenRect(rig.Hud.Badges[i]).Centre;
            Assert.Equal(corners[i], (c.X > width / 2f, c.Y > height / 2f));
            // The nearer side edge must be within a quarter of the width: under 320 pixels at
            // 1280.
            Assert.True(MathF.Min(c.X, width - c.X) < width * 0.25f, $"{rig.Hud.Badges[i].Name} is not near a side edge.");
        }
    }

    [Theory]
    [InlineData("TurnBacking/TurnText", 14f)]
    [InlineData("Badge_Green/Title", 14f)]
    [InlineData("Badge_Yellow/Title", 14f)]
    [InlineData("Badge_Blue/Title", 14f)]
    [InlineData("Badge_Red/Title", 14f)]
    [InlineData("Badge_Red/Colour", 12f)]
    [InlineData("HintBacking/Hint", 13.5f)]
    [InlineData("MessageBacking/MessageText", 14f)]
    public void InTheSmallestWindowTheHudTextIsLargeEnoughToRead(string path, float pixels)
    {
        var rig = new HudRig();
        rig.World.Screen.Width = 640;
        rig.World.Screen.Height = 360;
        var parts = path.Split('/');

        var label = rig.Hud.Root.Owner.FindChild(parts[0])!.FindChild(parts[1])!.GetComponent<Label>()!;

        // FontSize is in canvas units, so it is multiplied by the canvas scale to give pixels in
        // this window.
        Assert.True(label.FontSize * UiLayout.Scale(label.Owner) >= pixels, $"{path} is {label.FontSize * UiLayout.Scale(label.Owner):F1} pixels high at 640×360.");
    }

    [Fact]
    public void TheWinPanelIsItsOwnRootSoHidingTheHudLeavesItFree()
    {
        var rig = new HudRig();

        Assert.Null(rig.Hud.WinPanel.Parent);
        Assert.False(rig.Hud.WinPanel.ActiveSelf);
        Assert.Contains(rig.Hud.WinName.Owner, rig.Hud.WinPanel.SelfAndDescendants());
        // The win name must still be active in its hierarchy after this, which would fail if the
        // panel hung below the HUD root.
        rig.Hud.Root.Owner.SetActive(false);
        rig.Hud.WinPanel.SetActive(true);
        Assert.True(rig.Hud.WinName.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at X 100 and one starting there are apart.
    /// </summary>
    private static bool Overlap(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
