/*
 * Checks how a scroll view stacks its children, moves them by wheel, drag or code, and limits
 * pointer hits and drawing to its own rectangle. TenRows builds the usual list of 50-pixel button
 * rows in a 200-pixel-high view, and Y turns distances from the top into input points. Several
 * tests read layout or offset straight after a change, with no tick between, so those values must
 * be current whenever they are read.
 */
using System.Numerics;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Engine.Tests.Ui;

public class ScrollViewTests
{
    private const float Frame = 1f / 60f;

    /// <summary>What the board would see of the wheel each frame.</summary>
    private sealed class WheelProbe : Behaviour
    {
        /// <summary>
        /// Sum of the wheel over the ticks run so far; it stays 0 when the UI has used the wheel up
        /// before OnFrame.
        /// </summary>
        public float Seen;
        public readonly List<bool> OverUi = [];

        protected override void OnFrame()
        {
            Seen += World.Input.Wheel;
            OverUi.Add(World.Input.PointerOverUi);
        }
    }

    // The list covers x 100..400 and y 100..300 from the top (input y 420..620); ten rows of 50 make 500 of content,
    // so it scrolls at most 300. Row i lies at y 100 + 50 i - offset from the top.
    private static (World World, ScrollView List, List<string> Clicks) TenRows(int rows = 10)
    {
        var world = new World();
        var clicks = new List<string>();
        var list = UiFactory.Panel(world, null, "List", UiPlace.At(UiAnchor.TopLeft, 100, 100, 300, 200), Rgba.Black).Owner.AddComponent<ScrollView>();
        for (var i = 0; i < rows; i++) AddRow(world, list, i, clicks);
        return (world, list, clicks);
    }

    /// <summary>
    /// Rows are all placed at (0, 0); their y comes from the list's column, in the order they were
    /// added.
    /// </summary>
    private static Button AddRow(World world, ScrollView list, int i, List<string> clicks)
    {
        var name = $"row{i}";
        return UiFactory.Button(world, list.Owner, name, UiPlace.At(UiAnchor.TopLeft, 0, 0, 300, 50), name, Rgba.White, () => clicks.Add(name));
    }

    /// <summary>The input y (bottom-left origin) of a point <paramref name="fromTop"/> pixels below the window's top.</summary>
    private static float Y(float fromTop) => 720 - fromTop;

    [Fact]
    public void RowsStandInAColumnShiftedUpByTheOffset()
    {
        var (_, list, _) = TenRows();
        list.Spacing = 10;
        list.Offset = 75;

        // Row 0 starts at 100 - 75 = 25 and row 1 at 25 + 50 + 10 = 85. Spacing counts only
        // between rows, hence nine gaps for ten rows.
        var rects = list.Owner.Children.Select(UiLayout.ReferenceRect).ToArray();

        Assert.Equal(new PixelRect(100, 25, 300, 50), rects[0]);
        Assert.Equal(new PixelRect(100, 85, 300, 50), rects[1]);
        Assert.Equal(10 * 50 + 9 * 10, list.ContentHeight);
    }

    /// <summary>
    /// A notch is worth 48 pixels and a negative one scrolls towards the end. The result is held
    /// within 0..300, so -100 notches give 300 and 3 give 0. The points 310 and 90 lie just below
    /// and just above the list, where the wheel does nothing to it.
    /// </summary>
    [Theory]
    [InlineData(-1f, 250f, 48f)]
    [InlineData(-2f, 250f, 96f)]
    [InlineData(-100f, 250f, 300f)]
    [InlineData(3f, 250f, 0f)]
    [InlineData(-1f, 310f, 0f)]
    [InlineData(-1f, 90f, 0f)]
    public void TheWheelOverTheListScrollsItWithinItsContent(float notches, float fromTop, float offset)
    {
        var (world, list, _) = TenRows();
        world.MoveTo(200, Y(fromTop));

        world.Input.AddWheel(notches);
        world.Tick(Frame);

        Assert.Equal(offset, list.Offset);
    }

    [Theory]
    [InlineData(250f, 0f)]
    [InlineData(500f, -2f)]
    public void TheWheelOverTheListDoesNotReachTheGame(float fromTop, float seen)
    {
        var (world, _, _) = TenRows();
        var probe = world.CreateObject("board").AddComponent<WheelProbe>();
        world.MoveTo(200, Y(fromTop));

        world.Input.AddWheel(-2);
        world.Tick(Frame);

        Assert.Equal(seen, probe.Seen);
    }

    /// <summary>
    /// Uncovered, the notch and the drag add up to 48 + 100 = 148. Under the open modal both are
    /// ignored, and the rows below get no click either.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 148f)]
    public void AListUnderAPanelThatHoldsThePointerNeitherScrollsNorDrags(bool covered, float offset)
    {
        var (world, list, clicks) = TenRows();
        var cover = UiFactory.Node(world, null, "cover", UiPlace.Fill());
        if (covered) world.Ui().Modals.Open(cover);
        else cover.SetActive(false);
        world.MoveTo(200, Y(250));

        // One notch (48), then a drag of 100 up.
        world.Input.AddWheel(-1);
        world.Tick(Frame);
        world.Press(200, Y(250));
        world.MoveTo(200, Y(150));
        world.Release(200, Y(150));

        Assert.Equal(offset, list.Offset);
        Assert.Empty(clicks);
    }

    /// <summary>
    /// The offset follows the pointer's whole travel, dead zone included: 100 up gives 100, and
    /// 1000 stops at 300. Dragging down 50 cannot scroll above 0 and still clicks nothing. Travel
    /// of 5 stays inside the dead zone, so row1 (150..200 from the top) is clicked.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 0)]
    [InlineData(1000f, 300f, 0)]
    [InlineData(-50f, 0f, 0)]
    [InlineData(5f, 0f, 1)]
    public void ADragPastTheDeadZoneScrollsAndClicksNothingWhileATapStillClicks(float up, float offset, int clicks)
    {
        var (world, list, clicked) = TenRows();
        world.Press(200, Y(175));
        world.MoveTo(200, Y(175 - up / 2));
        world.MoveTo(200, Y(175 - up));
        world.Release(200, Y(175 - up));

        Assert.Equal(offset, list.Offset);
        Assert.Equal(clicks, clicked.Count);
    }

    [Fact]
    public void ADragThatStartsOnTheListsEmptyPartScrollsItAndKeepsThePointerOffTheBoard()
    {
        var (world, list, _) = TenRows(rows: 0);
        // Bare nodes give the list 450 of content without taking the pointer themselves, so the
        // press lands on the list. It can scroll up to 250, which leaves room for the drag of 80.
        for (var i = 0; i < 3; i++) UiFactory.Node(world, list.Owner, $"gap{i}", UiPlace.At(UiAnchor.TopLeft, 0, 0, 300, 150));
        var probe = world.CreateObject("board").AddComponent<WheelProbe>();
        world.Press(200, Y(280));
        world.MoveTo(200, Y(200));

        Assert.Equal(80, list.Offset);
        Assert.Equal([true, true], probe.OverUi);
    }

    /// <summary>
    /// The row under a point is (fromTop - 100 + offset) / 50, rounded down: 110 at offset 300
    /// gives 310 / 50, row6. Row5 would lie at 360 and row0 reaches up to 75 at offset 25, but both
    /// points are outside the view's 100..300 and must not click.
    /// </summary>
    [Theory]
    [InlineData(0f, 360f, null)]
    [InlineData(0f, 290f, "row3")]
    [InlineData(25f, 90f, null)]
    [InlineData(25f, 110f, "row0")]
    [InlineData(300f, 110f, "row6")]
    [InlineData(300f, 299f, "row9")]
    public void OnlyTheVisiblePartOfARowTakesATap(float offset, float fromTop, string? clicked)
    {
        var (world, list, clicks) = TenRows();
        list.Offset = offset;

        world.Tap(200, Y(fromTop));

        Assert.Equal(clicked == null ? [] : [clicked], clicks);
    }

    [Fact]
    public void ScrollToEndShowsTheLastRowAddedAtRunTime()
    {
        var (world, list, clicks) = TenRows();
        list.ScrollToEnd();
        Assert.Equal(300, list.Offset);

        // The eleventh row raises the furthest offset from 300 to 350 while the offset stays put,
        // so the list is no longer at its end.
        var added = AddRow(world, list, 10, clicks);
        Assert.False(list.IsAtEnd);
        list.ScrollToEnd();

        Assert.Equal(350, list.Offset);
        Assert.Equal(300, UiLayout.ReferenceRect(added.Owner).Bottom);
        world.Tap(200, Y(280));
        Assert.Equal(["row10"], clicks);
    }

    /// <summary>
    /// Two more rows make 600 of content, so the end moves from 300 to 400. Only a list that
    /// follows its end and stood there moves along; at 120 it keeps its place.
    /// </summary>
    [Theory]
    [InlineData(true, 300f, 400f)]
    [InlineData(true, 120f, 120f)]
    [InlineData(false, 300f, 300f)]
    public void AListThatFollowsItsEndKeepsShowingNewRowsUnlessScrolledBack(bool follows, float before, float after)
    {
        var (world, list, clicks) = TenRows();
        list.FollowsEnd = follows;
        list.Offset = before;

        AddRow(world, list, 10, clicks);
        AddRow(world, list, 11, clicks);

        Assert.Equal(after, list.Offset);
    }

    [Fact]
    public void RemovedRowsCloseTheGapAndBringTheOffsetBackInRange()
    {
        var (world, list, _) = TenRows();
        list.ScrollToEnd();

        // ToArray takes a snapshot, so destroying rows cannot disturb the enumeration. The two
        // rows left need 100 of the 200 visible, which forces the offset to 0.
        foreach (var row in list.Owner.Children.Skip(2).ToArray()) world.Destroy(row);
        world.Tick(Frame);

        Assert.Equal(0, list.Offset);
        Assert.Equal(100, list.ContentHeight);
        // An inactive row takes no room in the column.
        list.Owner.Children[1].SetActive(false);
        Assert.Equal(50, list.ContentHeight);
    }

    [Fact]
    public void ARowThatGrowsOrMovesToAnotherParentMovesTheRowsBelowAtOnce()
    {
        var (_, list, _) = TenRows();
        var rows = list.Owner.Children.ToArray();
        Assert.Equal(150, UiLayout.ReferenceRect(rows[1]).Y);

        // Growing row 0 by 30 pushes row 1 from 150 to 180 and the content from 500 to 530; taking
        // row 0 out then leaves nine rows of 50, starting at 100.
        rows[0].GetComponent<UiRect>()!.Size = new Vector2(300, 80);
        Assert.Equal((180f, 530f), (UiLayout.ReferenceRect(rows[1]).Y, list.ContentHeight));

        rows[0].SetParent(null);
        Assert.Equal((100f, 450f), (UiLayout.ReferenceRect(rows[1]).Y, list.ContentHeight));
        list.Spacing = 5;
        Assert.Equal(55, UiLayout.ReferenceRect(rows[2]).Y - UiLayout.ReferenceRect(rows[1]).Y);
    }

    [Fact]
    public void TheDrawListClipsRowsToTheListAndLeavesOutRowsWhollyOutsideIt()
    {
        var (world, list, _) = TenRows();
        list.Offset = 25;

        var items = world.Ui().DrawList();

        // At offset 25 row i spans 75 + 50i to 125 + 50i. Row0 and row4 are cut by the edges and
        // still drawn, while row5 starts at 325, below the view's bottom at 300.
        var rows = items.Where(i => i.Element is Panel && i.Element.Owner.Parent == list.Owner).Select(i => i.Element.Owner.Name).ToArray();
        Assert.Equal(["row0", "row1", "row2", "row3", "row4"], rows);
        Assert.All(items.Where(i => i.Element.Owner != list.Owner), i => Assert.Equal(new PixelRect(100, 100, 300, 200), i.Clip));
        // The list's own panel is not clipped by the list; only what stands inside it is.
        Assert.Null(items.Single(i => i.Element.Owner == list.Owner).Clip);
    }

    [Fact]
    public void RowsKeepTheirOwnPlacementOutsideAColumn()
    {
        var (world, list, _) = TenRows(rows: 0);
        list.Column = false;
        var far = UiFactory.Node(world, list.Owner, "far", UiPlace.At(UiAnchor.TopLeft, 20, 450, 100, 50));
        // The node ends at 450 + 50 = 500, so the offset stops at 500 - 200 = 300 and the node's
        // top lands at 100 + 450 - 300 = 250.
        list.Offset = 1000;

        Assert.Equal(300, list.MaxOffset);
        Assert.Equal(new PixelRect(120, 250, 100, 50), UiLayout.ReferenceRect(far));
        Assert.Equal(new Vector2(170, 275), UiLayout.ReferenceRect(far).Centre);
    }
}
