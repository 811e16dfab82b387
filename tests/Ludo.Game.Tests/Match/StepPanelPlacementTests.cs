/*
 * Checks where the step panel lands on screen relative to the object it belongs to. One test opens
 * the panel in a real match and compares it with the projected position of the goti; the other
 * builds a bare world with a camera and a follower, so that the flip at the bottom edge can be
 * tested at chosen heights. Both compare in UI coordinates, where Y grows downwards.
 */
using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Engine.Projection;
using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Game.Tests.Board;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Match;

public class StepPanelPlacementTests
{
    [Fact]
    public void OpenStepButtonsStandJustBelowTheirGotiOnScreen()
    {
        var match = new MatchFixture(2, human: "Blue", configure: f => f.ai = false);
        match.Put("Blue", 0, 5);
        match.Put("Blue", 1, 10);
        // Two different open steps, 6 and 2, leave Blue a choice, so the flow stops in goti mode
        // instead of rolling on.
        match.RollForced(6, 2);
        Assert.True(match.Flow.gotiMode);

        // Digit 2 picks the goti at index 1, the one on spot 10, whose panel is measured below.
        match.Press(Key.Digit2);
        match.Tick();

        var goti = match.Goti("Blue", 1);
        var panel = UiLayout.ScreenRect(goti.multiStepsCanvas!.Owner);
        var projected = match.World.MainProjection()!.WorldToScreen(goti.character.Transform.Position);
        var figure = UiSystem.ToUiPoint(new Vector2(projected.X, projected.Y), match.World.Screen);
        Assert.InRange(panel.Centre.X, figure.X - 2, figure.X + 2);
        Assert.InRange(panel.Y, figure.Y, figure.Y + 80);
        Assert.True(panel.X >= 0 && panel.Right <= match.World.Screen.Width && panel.Bottom <= match.World.Screen.Height, "the step panel leaves the screen");
        Assert.All(goti.multiStepsButtons.Take(2), b => Assert.True(panel.Contains(UiLayout.ScreenRect(b.Owner).Centre)));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.97f, true)]
    public void NearTheBottomEdgeThePanelGoesAboveItsObjectInsteadOfOffScreen(float screenDepth, bool above)
    {
        var world = new World();
        var camera = world.CreateObject("Camera", Vector3.Zero);
        camera.AddComponent<CameraView>();
        var projection = world.MainProjection()!;
        // An object straight ahead, placed so that it shows at that share of the window's height from the top.
        var target = projection.RayThrough(new Vector2(640, 720 * (1 - screenDepth))).PointAt(10);
        var figure = world.CreateObject("Figure", target);
        var panel = UiFactory.Panel(world, figure, "StepPanel", UiPlace.At(UiAnchor.TopLeft, 0, 0, 196, 64), Rgba.Black);
        panel.Owner.AddComponent<ScreenFollower>().screenOffset = new Vector2(0, 62);
        world.Tick(1f / 60);

        var rect = UiLayout.ScreenRect(panel.Owner);
        // At 0.97 the figure shows at 698.4, and the offset of 62 gives 760.4, past the 720
        // window, so the panel must flip above. At 0.5 it shows at 360, and there is room below.
        var figureY = 720 * screenDepth;
        Assert.True(rect.Y >= 0 && rect.Bottom <= 720.01f, $"the panel ({rect}) leaves the window");
        Assert.Equal(above, rect.Bottom <= figureY);
    }
}
