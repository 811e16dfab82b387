/*
 * Checks how the board camera takes over the goals of a selected target and how it behaves during
 * the opening fly-in. The focus tests settle a BoardCameraRig, call gotoTarget on a node and read
 * the goal fields or the pose reached. Settling comes first because the fly-in holds the lower
 * distance limit up for about two seconds, which would distort the distances.
 */
using System.Numerics;
using Ludo.Engine.Input;
using Ludo.Engine.Scene;

namespace Ludo.Game.Tests.Camera;

public class BoardCameraFocusTests
{
    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(8f, 8f)]
    [InlineData(3f, 5f)]
    [InlineData(40f, 30f)]
    public void FocusSetsTheGoalDistanceToTheOffsetWithinTheRestoredLimits(float zOffset, float expected)
    {
        var rig = new BoardCameraRig();
        rig.Settle();
        // Zooming out from 5 to 20 first means that a distance of 5 after the focus cannot be a
        // leftover from the start.
        rig.Input.AddWheel(-10);
        rig.Tick();
        Assert.Equal(20f, rig.Movement.targetDist, 1e-4f);

        rig.Movement.zOffset = zOffset;
        rig.Movement.gotoTarget(rig.Node("Spot", new Vector3(3, 1, 4)));
        rig.Settle(6);

        var m = rig.Movement;
        // Offsets outside the limits are clamped, so 3 ends at 5 and 40 ends at 30.
        Assert.Equal(expected, m.targetDist, 1e-4f);
        Assert.Equal((5f, 30f), (m.zMinLimit, m.zMaxLimit));
        Assert.False(m.focus);
        Assert.False(m.startFocus);
        Near.Equal(new Vector3(3, 1, 4), rig.Pivot.Position);
        Near.SameRotation(Euler.FromDegrees(25, 25, 0), rig.CameraObject.Transform.Rotation);
        Assert.Equal(expected, Vector3.Distance(rig.CameraObject.Position, rig.Pivot.Position), 1e-3f);
    }

    [Fact]
    public void RotationAfterAFocusContinuesFromTheAccumulatedAngles()
    {
        var rig = new BoardCameraRig(BoardCameraRig.TwoDegreesAPixel);
        rig.Settle();
        rig.Fingers(new Vector2(10, 0));
        rig.LiftFingers();
        rig.Movement.gotoTarget(rig.Node("Spot", new Vector3(3, 1, 4)));
        rig.Settle();

        rig.Fingers(new Vector2(5, 0));

        // The focus keeps the yaw accumulated earlier: 10 pixels gave 20 degrees, 5 more add 10,
        // and the offset of 25 brings the goal to 55.
        Near.SameRotation(Euler.FromDegrees(25, 20 + 10 + 25, 0), rig.Movement.targetRot);
    }

    [Fact]
    public void MoveBoundsAfterASelectionAreMeasuredFromTheTargetWithZeroDepth()
    {
        var rig = new BoardCameraRig(m =>
        {
            m.useMoveBounds = true;
            (m.moveBoundMinZ, m.moveBoundMaxZ) = (1f, 1f);
        });
        rig.Settle();
        rig.Movement.gotoTarget(rig.Node("Spot", new Vector3(3, 1, 4)));
        rig.Settle();
        Assert.Equal(new Vector3(3, 1, 0), rig.Movement.targetLookAtOrigin);
        Near.Equal(new Vector3(3, 1, 4), rig.Movement.targetLookAt);

        rig.MouseDrag(new Vector2(1, 0), [PointerButton.Primary], Key.LeftControl);

        // Both Z bounds are 1, so the pan pins Z to the origin's 0 plus 1; measured from the
        // target's own depth of 4 it would be 5.
        Assert.Equal(1f, rig.Movement.targetLookAt.Z, 1e-5f);
        Assert.InRange(rig.Movement.targetLookAt.X, -2f, 8f);
    }

    [Fact]
    public void FlyInStartsAtTheStartDistanceAndKeepsTheGoalAtLeastTheEndDistanceForASecond()
    {
        var rig = new BoardCameraRig(m => (m.startPostion, m.EndstartPostion, m.zMinLimit) = (12f, 9f, 2f));
        rig.Tick();
        var first = Vector3.Distance(rig.CameraObject.Position, rig.Pivot.Position);
        Assert.InRange(first, 9f, 12f);
        Assert.True(rig.Movement.start);

        rig.Settle(0.5);
        // While the fly-in runs, the lower limit is lifted from the configured 2 to the end
        // distance of 9, and it returns to 2 afterwards without pulling the goal in.
        Assert.Equal(9f, rig.Movement.zMinLimit);
        Assert.Equal(9f, rig.Movement.targetDist, 1e-4f);

        rig.Settle(2.5);
        Assert.False(rig.Movement.start);
        Assert.Equal(2f, rig.Movement.zMinLimit);
        Assert.Equal(9f, Vector3.Distance(rig.CameraObject.Position, rig.Pivot.Position), 1e-3f);
    }
}
