/*
 * Drives the offline match through MatchCameraRig to check turning, tilting, resetting and locking
 * the board view with mouse, keys and on-screen buttons. The rig has already run the fly-in when
 * its constructor returns, so a pose read at the top of a test is the starting view. Tests then
 * drag or switch cameras and compare the pose or the accumulated angles with that view. Those that
 * reset the view or check tilt limits advance the world before asserting, because the camera needs
 * time to arrive.
 */
using System.Numerics;
using Ludo.Engine.Input;
using Ludo.Game.Tests.Shell;

namespace Ludo.Game.Tests.Camera;

/// <summary>Turning the board of the real match with the mouse.</summary>
public sealed class BoardDragTests
{
    /// <summary>
    /// The angle depends on the share of the window, not on pixels: 320 of 1280 and 160 of 640 are
    /// both a quarter of the width and give 45 degrees.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 320f, 45f)]
    [InlineData(1280, 720, -640f, -90f)]
    [InlineData(1280, 720, 1280f, 180f)]
    [InlineData(640, 360, 160f, 45f)]
    [InlineData(640, 360, 320f, 90f)]
    [InlineData(640, 360, 640f, 180f)]
    public void ADragTurnsTheBoardByItsShareOfTheWindowWidthTimesHalfATurn(int width, int height, float dx, float degrees)
    {
        var rig = new MatchCameraRig(width, height);
        var heading = rig.Heading;

        rig.Drag(new Vector2(dx, 0));

        Assert.Equal(degrees, rig.Board.euler.X, 1e-3f);
        // Headings jump at 180 degrees, so the difference is folded into the range from -180 to
        // 180: a raw -315 becomes 225 after adding 540 and taking the remainder, then 45.
        var turned = (rig.Heading - heading + 540f) % 360f - 180f;
        // A half turn can come out as 180 or -180 through rounding, so only its size is compared.
        // No settling time is given, which means the camera must have turned with the pointer by
        // the release frame.
        Assert.Equal(degrees == 180f ? 180f : degrees, MathF.Abs(degrees) == 180f ? MathF.Abs(turned) : turned, 0.05f);
    }

    /// <summary>
    /// The two moves stay within 5 pixels of the press. The last case travels 8 pixels in total but
    /// ends where it began.
    /// </summary>
    [Theory]
    [InlineData(3f, -2f, -2f, 3f)]
    [InlineData(5f, 0f, 0f, 0f)]
    [InlineData(0f, 4f, 0f, -4f)]
    public void AClickWithAFewPixelsOfJitterLeavesTheBoardStill(float x1, float y1, float x2, float y2)
    {
        var rig = new MatchCameraRig();
        var (rotation, position) = (rig.Rotation, rig.Position);

        rig.DragWithoutRelease(new Vector2(x1, y1), steps: 1);
        rig.World.Input.SetPointer(rig.World.Input.PointerPosition + new Vector2(x2, y2));
        rig.World.Tick(MatchCameraRig.Frame);
        rig.Release();
        rig.World.Advance(1, MatchCameraRig.Frame);

        // The comparison is exact: even a tiny accumulated angle would count as a turn.
        Assert.Equal(Vector2.Zero, rig.Board.euler);
        Near.SameRotation(rotation, rig.Rotation);
        Near.Equal(position, rig.Position);
    }

    [Fact]
    public void TheViewStopsWhereTheDragLeavesItAndStaysThereAfterRelease()
    {
        var rig = new MatchCameraRig();
        rig.DragWithoutRelease(new Vector2(400, 60));
        // The pose is taken with the button still down, so any coasting or late easing after the
        // release would show as a difference.
        var (heldRotation, heldPosition) = (rig.Rotation, rig.Position);

        rig.Release();
        rig.World.Advance(3, MatchCameraRig.Frame);

        Near.SameRotation(heldRotation, rig.Rotation);
        Near.Equal(heldPosition, rig.Position, 1e-2f);
    }

    // The match's landscape view lets the camera flatten to 56 - 28 degrees, above the board camera's own 20.
    [Theory]
    [InlineData(4000f, 28f)]
    [InlineData(-4000f, 75f)]
    public void TheTiltStopsShortOfFlatAndOfTopDown(float dy, float tilt)
    {
        var rig = new MatchCameraRig();

        // At 180 degrees per 1280 pixels, 4000 pixels ask for over 560 degrees, far past either
        // limit. Dragging up flattens the view and dragging down steepens it.
        rig.Drag(new Vector2(0, dy));
        rig.World.Advance(2, MatchCameraRig.Frame);

        Assert.Equal(tilt, rig.Tilt, 0.05f);
        Assert.True(rig.Position.Y > 5f, $"the camera went down to {rig.Position}");
    }

    [Theory]
    [InlineData("F1")]
    [InlineData("reset view button")]
    public void ResetBringsBackTheStartingView(string how)
    {
        var rig = new MatchCameraRig();
        var (rotation, position) = (rig.Rotation, rig.Position);
        rig.Drag(new Vector2(500, -150));
        rig.World.Input.AddWheel(3);
        rig.World.Advance(2, MatchCameraRig.Frame);
        // Without this check a reset that does nothing could pass, because the view might never
        // have left its start.
        Assert.True(Vector3.Distance(position, rig.Position) > 5f, "the drag and the wheel should have moved the camera");

        if (how == "F1") rig.PressKey(Key.F1);
        else UiTap.Tap(rig.World, "ResetViewButton");
        rig.World.Advance(6, MatchCameraRig.Frame);

        Assert.Equal(Vector2.Zero, rig.Board.euler);
        Near.SameRotation(rotation, rig.Rotation, 1e-6f);
        Near.Equal(position, rig.Position, 0.05f);
    }

    [Fact]
    public void FreeLookStartsLookingWhereTheBoardCameraLooked()
    {
        var rig = new MatchCameraRig();
        // The board is turned about 42 degrees first, so a free camera that kept a heading of its
        // own would fail.
        rig.Drag(new Vector2(300, 0));
        var forward = rig.Camera.Transform.Forward;

        rig.PressKey(Key.F3);

        Near.Equal(forward, rig.Camera.Transform.Forward, 1e-3f);
        Assert.True(rig.Tilt > 20f, $"free look starts {rig.Tilt} degrees below the horizon");
    }

    [Fact]
    public void TheFirstPressOfTheCameraButtonLocksTheBoardAndShowsTheLock()
    {
        var rig = new MatchCameraRig();
        UiTap.Tap(rig.World, "MenuButton");

        UiTap.Tap(rig.World, "CameraButton");
        // The rotation is read after the tap because locking also selects the view again; from
        // here on, a 400 pixel drag must change nothing.
        var rotation = rig.Rotation;
        rig.Drag(new Vector2(400, 0));

        Assert.Equal("icon-camera-locked", rig.World.Find("CameraButton")!.GetComponent<Ludo.Engine.Ui.Image>()!.Picture);
        Near.SameRotation(rotation, rig.Rotation);
    }

    [Theory]
    [InlineData(Key.F2)]
    [InlineData(Key.F3)]
    public void F1FromAnotherCameraBringsBackTheBoardCameraAtItsStartingView(Key other)
    {
        var rig = new MatchCameraRig();
        var (rotation, position) = (rig.Rotation, rig.Position);
        rig.PressKey(other);
        // Holding a movement key and dragging pushes the other camera away from its start, so F1
        // has to restore the view and not just find it untouched.
        rig.World.Input.SetKey(Key.W, true);
        rig.World.Advance(0.5, MatchCameraRig.Frame);
        rig.World.Input.SetKey(Key.W, false);
        rig.Drag(new Vector2(200, 50));

        rig.PressKey(Key.F1);
        rig.World.Advance(6, MatchCameraRig.Frame);

        Assert.True(rig.Board.Enabled);
        Near.SameRotation(rotation, rig.Rotation, 1e-6f);
        Near.Equal(position, rig.Position, 0.05f);
    }

    /// <summary>
    /// F1 enables the board camera again when another camera had replaced it, but a lock set by the
    /// player must survive both F1 and the reset button.
    /// </summary>
    [Fact]
    public void ResetLeavesALockedBoardCameraLocked()
    {
        var rig = new MatchCameraRig();
        UiTap.Tap(rig.World, "MenuButton");
        UiTap.Tap(rig.World, "CameraButton");

        rig.PressKey(Key.F1);
        UiTap.Tap(rig.World, "ResetViewButton");

        Assert.False(rig.Board.Enabled);
        Assert.Equal("icon-camera-locked", rig.World.Find("CameraButton")!.GetComponent<Ludo.Engine.Ui.Image>()!.Picture);
    }
}
