/*
 * Checks how touches, mouse buttons, modifier keys and the wheel change the board camera's goals,
 * and how the camera then follows them. The tests settle a BoardCameraRig, feed it one gesture and
 * compare euler, targetRot, targetLookAt and targetDist with worked values. Input changes the
 * goals within the frame that carries it, while the pose eases towards them over later frames. The
 * settling must come before the gesture, since the fly-in still alters the distance limits.
 */
using System.Numerics;
using Ludo.Engine.Input;
using Ludo.Engine.Scene;

namespace Ludo.Game.Tests.Camera;

public class BoardCameraGestureTests
{
    [Theory]
    // 180 degrees across the rig's 1280-pixel window: 10 px is 1.40625 degrees, and 10.1 px on a phone's held finger.
    [InlineData(true, false, 1.40625f)]
    [InlineData(true, true, 1.4203125f)]
    [InlineData(false, true, 1.40625f)]
    public void TenPixelDragRightRaisesYaw(bool multiTouch, bool fingerAlreadyDown, float expectedYaw)
    {
        var rig = new BoardCameraRig();
        rig.Settle();
        rig.Input.MultiTouchSupported = multiTouch;
        // A stationary touch in an earlier frame makes the next movement come from a held finger,
        // which is the case that yields 10.1 pixels when multi-touch is supported.
        if (fingerAlreadyDown) rig.Fingers(Vector2.Zero);
        var before = rig.Movement.euler.X;

        rig.Fingers(new Vector2(10, 0));

        Assert.Equal(expectedYaw, rig.Movement.euler.X - before, 1e-4f);
    }

    /// <summary>
    /// The drag multiplies the goal by 1 - 0.15 × dy, so dy 2 turns 5 into 3.5 and dy -2 turns it
    /// into 6.5. With dy 10 the factor is negative and the result stops at 0.1. Ten notches out
    /// first raise the goal to 20, which dy 2 then scales to 14.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 3.5f, 5f)]
    [InlineData(-10f, 2f, 14f, 14f)]
    [InlineData(0f, -2f, 6.5f, 6.5f)]
    [InlineData(0f, 10f, 0.1f, 5f)]
    public void TwoFingerVerticalDragScalesGoalDistance(float wheelNotches, float dy, float expected, float afterFollow)
    {
        var rig = new BoardCameraRig();
        rig.Settle();
        rig.Input.AddWheel(wheelNotches);
        rig.Tick();

        rig.Fingers(new Vector2(0, dy), new Vector2(0, dy));
        Assert.Equal(expected, rig.Movement.targetDist, 1e-4f);

        rig.LiftFingers();
        // The gesture may leave the goal below the lower limit of 5 for one frame; the next frame
        // without fingers brings it back, so 3.5 and 0.1 both end at 5 while 14 and 6.5 stay.
        Assert.Equal(afterFollow, rig.Movement.targetDist, 1e-4f);
    }

    [Theory]
    [InlineData("four fingers")]
    [InlineData("left shift with the first button")]
    [InlineData("right shift with the first button")]
    public void BlockingGesturesLeaveTheGoalsUnchanged(string gesture)
    {
        var rig = new BoardCameraRig();
        rig.Settle();
        // A pending focus is set up so the test also shows that a blocking gesture holds it back:
        // had it run, the look-at goal would have moved to the node.
        rig.Movement.gotoTarget(rig.Node("Elsewhere", new Vector3(3, 0, 4)));
        var (rot, lookAt, dist, euler) = (rig.Movement.targetRot, rig.Movement.targetLookAt, rig.Movement.targetDist, rig.Movement.euler);

        // Movement on both axes would show up in yaw, pitch, pan or zoom, whichever rule wrongly
        // reacted.
        var move = new Vector2(10, 10);
        if (gesture == "four fingers") rig.Fingers(move, move, move, move);
        else rig.MouseDrag(move, [PointerButton.Primary], gesture.StartsWith("left") ? Key.LeftShift : Key.RightShift);

        Assert.Equal(rot, rig.Movement.targetRot);
        Assert.Equal(lookAt, rig.Movement.targetLookAt);
        Assert.Equal(dist, rig.Movement.targetDist);
        Assert.Equal(euler, rig.Movement.euler);
        // The focus is still waiting, not cancelled, after the blocked frames.
        Assert.True(rig.Movement.focus);
    }

    /// <summary>
    /// With panning off, a pan gesture is handed to the next rule that matches. Three fingers match
    /// nothing else, so the pending focus runs; control with both buttons zooms; control with the
    /// first button turns. The three flags say which goal may change, and the focus waits while a
    /// zoom or turn is in progress.
    /// </summary>
    [Theory]
    [InlineData("three fingers", false, false, true)]
    [InlineData("control with the first and second buttons", true, false, false)]
    [InlineData("control with the first button", false, true, false)]
    public void PanWithoutPanningFallsThroughToTheNextRule(string gesture, bool zooms, bool turns, bool focuses)
    {
        var rig = new BoardCameraRig(m => m.allowPanning = false);
        rig.Settle();
        // The node lies away from the current look-at point, so a changed targetLookAt reveals
        // that the focus ran.
        rig.Movement.gotoTarget(rig.Node("Elsewhere", new Vector3(3, 0, 4)));
        var (lookAt, dist, euler) = (rig.Movement.targetLookAt, rig.Movement.targetDist, rig.Movement.euler);

        var move = new Vector2(10, 10);
        switch (gesture)
        {
            case "three fingers":
                rig.Fingers(move, move, move);
                break;
            case "control with the first and second buttons":
                rig.MouseDrag(move, [PointerButton.Primary, PointerButton.Secondary], Key.LeftControl);
                break;
            default:
                rig.MouseDrag(move, [PointerButton.Primary], Key.RightControl);
                break;
        }

        Assert.Equal(zooms, rig.Movement.targetDist != dist);
        Assert.Equal(turns, rig.Movement.euler != euler);
        Assert.Equal(focuses, rig.Movement.targetLookAt != lookAt);
    }

    [Theory]
    [InlineData("control with the first button")]
    [InlineData("three fingers")]
    public void PanMovesTheLookAtPointAgainstTheFinger(string gesture)
    {
        var rig = new BoardCameraRig();
        rig.Settle();
        var move = new Vector2(10, 0);

        // Both branches deliver the same 10 pixels in a single frame, because MouseDrag presses
        // first and moves the pointer only in its second frame.
        if (gesture == "three fingers") rig.Fingers(move, move, move);
        else rig.MouseDrag(move, [PointerButton.Primary], Key.LeftControl);

        // 10 px × gain 2 × 0.005 × goal distance 5, against the camera's right axis (+x here).
        Near.Equal(new Vector3(-0.5f, 0, 0), rig.Movement.targetLookAt, 1e-4f);
    }

    /// <summary>
    /// At two degrees a pixel, whole turns are removed first and the limits applied afterwards. So
    /// 200 pixels make 400 degrees, which wraps to 40, whereas 100 pixels make 200, which is under
    /// a full turn and is clamped to 180 instead of becoming -160. With limits of 30 either way, 50
    /// pixels make 100 and stop at 30.
    /// </summary>
    [Theory]
    [InlineData(-180f, 180f, 50f, 100f)]
    [InlineData(-180f, 180f, 100f, 180f)]
    [InlineData(-180f, 180f, -100f, -180f)]
    [InlineData(-180f, 180f, 200f, 40f)]
    [InlineData(-180f, 180f, -200f, -40f)]
    [InlineData(-30f, 30f, 50f, 30f)]
    [InlineData(-30f, 30f, -50f, -30f)]
    public void YawWrapsBeyondAFullTurnAndStaysWithinItsLimits(float min, float max, float dx, float expectedYaw)
    {
        var rig = new BoardCameraRig(m =>
        {
            BoardCameraRig.TwoDegreesAPixel(m);
            (m.rotationBoundMinX, m.rotationBoundMaxX) = (min, max);
        });
        rig.Settle();

        rig.Fingers(new Vector2(dx, 0));

        Assert.Equal(expectedYaw, rig.Movement.euler.X, 1e-3f);
        // The limits apply to the accumulated yaw; the 25 degree offset is added afterwards, so
        // the goal rotation may lie beyond them.
        Near.SameRotation(Euler.FromDegrees(25, expectedYaw + 25, 0), rig.Movement.targetRot);
    }

    [Fact]
    public void FirstRotationReplacesTheSceneOrientationWithTheAccumulatedAnglesPlusOffsets()
    {
        var rig = new BoardCameraRig(BoardCameraRig.TwoDegreesAPixel);
        rig.Settle();
        // Until the first turn the goal is the orientation placed in the scene, about 52 degrees
        // of pitch from (0, 18, -14) to the origin. The first drag drops that for 21 degrees of
        // pitch and 27 of yaw.
        Near.SameRotation(rig.CameraObject.Transform.Rotation, rig.Movement.targetRot);

        rig.Fingers(new Vector2(1, 2));

        // One pixel right turns the yaw 2 degrees; two pixels up lower the pitch 4 degrees.
        Near.SameRotation(Euler.FromDegrees(-4 + 25, 2 + 25, 0), rig.Movement.targetRot);
    }

    [Fact]
    public void FollowEasesTheCameraOntoItsGoalsAndKeepsThePivotAtTheCentre()
    {
        var rig = new BoardCameraRig();
        rig.Settle();
        rig.Fingers(new Vector2(30, -5));
        rig.LiftFingers();
        rig.MouseDrag(new Vector2(40, 20), [PointerButton.Primary], Key.LeftControl);
        // The button and key are released so that no pan continues into the frames that follow.
        rig.Input.SetButton(PointerButton.Primary, false);
        rig.Input.SetKey(Key.LeftControl, false);
        rig.Input.AddWheel(-4);
        rig.Tick();
        // The goals are read after the wheel's frame, since that frame still changes the distance.
        var goal = (rot: rig.Movement.targetRot, lookAt: rig.Movement.targetLookAt, dist: rig.Movement.targetDist);

        rig.Settle(8);

        var camera = rig.CameraObject.Transform;
        Near.SameRotation(goal.rot, camera.Rotation);
        Near.Equal(goal.lookAt, rig.Pivot.Position);
        Assert.Equal(goal.dist, Vector3.Distance(camera.Position, rig.Pivot.Position), 1e-3f);
        Near.Equal(Vector3.Normalize(rig.Pivot.Position - camera.Position), camera.Forward);
    }

    [Fact]
    public void WithoutAPivotTheCameraNeitherReadsInputNorMoves()
    {
        var rig = new BoardCameraRig(withPivot: false);
        var placed = rig.CameraObject.Position;
        rig.Settle();

        rig.Fingers(new Vector2(10, 10));
        rig.Input.AddWheel(-5);
        rig.Settle(1);

        // Goals still at their zero defaults show that the input was not read, beyond the camera
        // merely standing still.
        Assert.Equal(Vector2.Zero, rig.Movement.euler);
        Assert.Equal(0f, rig.Movement.targetDist);
        Assert.Equal(placed, rig.CameraObject.Position);
    }

    // Offsets of 25 degrees: the tilt's own limits of 20 and 75 degrees are -5 and 50 of accumulated pitch.
    [Theory]
    [InlineData(3000f, -5f)]
    [InlineData(-3000f, 50f)]
    [InlineData(-64f, 9f)]
    public void TiltStaysBetweenItsFlattestAndSteepestWhateverTheSceneBoundsAllow(float dy, float pitch)
    {
        var rig = new BoardCameraRig();
        rig.Settle();

        // Vertical drags use the same 180 degrees per 1280 pixels as horizontal ones, with upward
        // movement lowering the pitch: -64 pixels give 9 degrees, and 3000 either way runs into a
        // limit.
        rig.Fingers(new Vector2(0, dy));

        Assert.Equal(pitch, rig.Movement.euler.Y, 1e-3f);
    }
}
