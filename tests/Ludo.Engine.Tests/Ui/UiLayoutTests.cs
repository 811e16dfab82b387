/*
 * Checks how anchors, insets and window size turn into rectangles measured from the top-left
 * corner with y growing downwards. ReferenceRect gives a rectangle in canvas units, and ScreenRect
 * gives it in window pixels, multiplied by the canvas scale. The reference size is 1280 by 720, so
 * at the default window size both agree.
 */
using Ludo.Engine.Ui;

namespace Ludo.Engine.Tests.Ui;

public class UiLayoutTests
{
    /// <summary>
    /// The anchor names the same point on the canvas and on the rectangle, and x and y shift it
    /// from there. Top gives (1280 - 100) / 2 + 10 = 600, and BottomRight gives 1280 - 100 - 10 =
    /// 1170 and 720 - 50 - 20 = 650. Offsets from the right or bottom edge are negative to move
    /// inwards.
    /// </summary>
    [Theory]
    [InlineData(UiAnchor.TopLeft, 10, 20, 10, 20)]
    [InlineData(UiAnchor.Top, 10, 20, 600, 20)]
    [InlineData(UiAnchor.TopRight, -10, 20, 1170, 20)]
    [InlineData(UiAnchor.Left, 10, 0, 10, 335)]
    [InlineData(UiAnchor.Centre, 0, 0, 590, 335)]
    [InlineData(UiAnchor.Right, -10, 0, 1170, 335)]
    [InlineData(UiAnchor.BottomLeft, 10, -20, 10, 650)]
    [InlineData(UiAnchor.Bottom, 0, -20, 590, 650)]
    [InlineData(UiAnchor.BottomRight, -10, -20, 1170, 650)]
    public void PointAnchorsPlaceTheRectsOwnPointOnTheCanvasPoint(UiAnchor anchor, float x, float y, float left, float top)
    {
        var world = new World();
        var node = UiFactory.Node(world, null, "n", UiPlace.At(anchor, x, y, 100, 50));

        Assert.Equal(new PixelRect(left, top, 100, 50), UiLayout.ScreenRect(node));
    }

    [Fact]
    public void ChildRectsAreRelativeToTheNearestAncestorWithARect()
    {
        var world = new World();
        var bar = UiFactory.Node(world, null, "bar", UiPlace.At(UiAnchor.BottomRight, -20, -20, 400, 100));
        // It has no rectangle of its own, so it reports the bar's, and its children are laid out
        // against the bar.
        var plain = world.CreateObject("plain", bar);
        // The insets run left, top, right, bottom: the width is 400 - 10 - 30 = 360 and the height
        // 100 - 5 - 15 = 80.
        var inner = UiFactory.Node(world, plain, "inner", UiPlace.Fill(new UiInsets(10, 5, 30, 15)));
        var corner = UiFactory.Node(world, inner, "corner", UiPlace.At(UiAnchor.TopRight, 0, 0, 50, 20));

        Assert.Equal(new PixelRect(860, 600, 400, 100), UiLayout.ScreenRect(plain));
        Assert.Equal(new PixelRect(870, 605, 360, 80), UiLayout.ScreenRect(inner));
        Assert.Equal(new PixelRect(1180, 605, 50, 20), UiLayout.ScreenRect(corner));
    }

    [Fact]
    public void MarginsLargerThanTheParentGiveAnEmptyRectNotANegativeOne()
    {
        var world = new World();
        // The margins take 1400 of 1280 and 800 of 720, so both sizes would fall below zero
        // without a limit.
        var node = UiFactory.Node(world, null, "n", UiPlace.Fill(new UiInsets(700, 400, 700, 400)));

        var rect = UiLayout.ScreenRect(node);

        Assert.Equal(0, rect.Width);
        Assert.Equal(0, rect.Height);
    }

    /// <summary>
    /// Fit takes the smaller of width / 1280 and height / 720. MatchWidthOrHeight goes from the
    /// width ratio at 0 to the height ratio at 1 and blends them geometrically, so ratios 2 and 1
    /// at 0.5 give the square root of 2. A width of 0 gives scale 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, UiScaleMode.Fit, 0.5f, 1f)]
    [InlineData(2560, 1440, UiScaleMode.Fit, 0.5f, 2f)]
    [InlineData(1280, 1440, UiScaleMode.Fit, 0.5f, 1f)]
    [InlineData(640, 720, UiScaleMode.Fit, 0.5f, 0.5f)]
    [InlineData(2560, 720, UiScaleMode.MatchWidthOrHeight, 0f, 2f)]
    [InlineData(2560, 720, UiScaleMode.MatchWidthOrHeight, 1f, 1f)]
    [InlineData(2560, 720, UiScaleMode.MatchWidthOrHeight, 0.5f, 1.4142135f)]
    [InlineData(0, 720, UiScaleMode.Fit, 0.5f, 1f)]
    public void CanvasScaleFollowsTheWindow(int width, int height, UiScaleMode mode, float match, float expected)
        => Assert.Equal(expected, UiCanvas.Scale(width, height, mode, match), 4);

    [Fact]
    public void AResizedWindowKeepsCornerElementsInTheCornersAndScalesTheirSize()
    {
        var world = new World();
        var canvas = UiFactory.Canvas(world, "hud");
        var menu = UiFactory.Node(world, canvas.Owner, "menu", UiPlace.At(UiAnchor.TopRight, -10, 10, 100, 50));
        var chat = UiFactory.Node(world, canvas.Owner, "chat", UiPlace.At(UiAnchor.BottomLeft, 10, -10, 200, 40));

        world.Screen.Width = 1920;
        world.Screen.Height = 1440;

        // Fit: min(1.5, 2) = 1.5, so the canvas spans 1280 × 960 reference pixels.
        Assert.Equal(new PixelRect(1755, 15, 150, 75), UiLayout.ScreenRect(menu));
        Assert.Equal(new PixelRect(15, 1365, 300, 60), UiLayout.ScreenRect(chat));
    }

    [Fact]
    public void TheCanvasOnTheTopMostAncestorSetsTheScaleOfTheWholeTree()
    {
        var world = new World();
        var canvas = UiFactory.Canvas(world, "hud", UiScaleMode.MatchWidthOrHeight, match: 0f);
        var box = UiFactory.Node(world, canvas.Owner, "box", UiPlace.At(UiAnchor.TopLeft, 10, 10, 100, 100));
        world.Screen.Width = 2560;
        world.Screen.Height = 720;

        // Matching the width alone gives 2560 / 1280 = 2, where Fit would give 1. In reference
        // units the canvas is then only 720 / 2 = 360 high.
        Assert.Equal(2f, UiLayout.Scale(box));
        Assert.Equal(new PixelRect(20, 20, 200, 200), UiLayout.ScreenRect(box));
        Assert.Equal(new PixelRect(0, 0, 1280, 360), UiLayout.ReferenceRect(canvas.Owner));
    }
}
