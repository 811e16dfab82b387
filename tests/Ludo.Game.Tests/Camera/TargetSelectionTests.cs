/*
 * Checks how selecting a view target passes its limits, offsets and position to the board camera's
 * movement component. Each test builds a BoardCameraRig and adds a selection with chosen limits.
 * Settling the rig first lets the camera start, and selectTarget fails without it.
 */
using System.Numerics;

namespace Ludo.Game.Tests.Camera;

public class TargetSelectionTests
{
    [Fact]
    public void SelectionHandsItsLimitsToTheCameraWithTheMovePairsCrossed()
    {
        var rig = new BoardCameraRig();
        rig.Settle();
        var selection = rig.Selection("Board view", new Vector3(2, 0, -3), s =>
        {
            (s.allowRotation, s.allowPanning) = (false, false);
            (s.yMinRotationLimit, s.yMaxRotationLimit, s.xMinRotationLimit, s.xMaxRotationLimit) = (-10, 10, -20, 20);
            (s.moveMinY, s.moveMaxY, s.moveMinX, s.moveMaxX, s.moveMinZ, s.moveMaxZ) = (1, 3, 2, 4, 5, 6);
            (s.zMinLimit, s.zMaxLimit, s.zOffset) = (8, 12, 10);
            (s.offsetRotataionY, s.offsetRotataionX) = (30, 40);
        });

        // No frame runs between this call and the checks, so the values must be handed over within
        // the call.
        selection.selectTarget();

        var m = rig.Movement;
        Assert.Equal((false, false), (m.allowRotation, m.allowPanning));
        Assert.Equal((-20f, 20f, -10f, 10f), (m.rotationBoundMinX, m.rotationBoundMaxX, m.rotationBoundMinY, m.rotationBoundMaxY));
        // The selection's Y pair (1, 3) arrives as the X bounds and its X pair (2, 4) as the Y
        // bounds. Z and the rotation limits keep their axes.
        Assert.Equal((1f, 3f, 2f, 4f, 5f, 6f), (m.moveBoundMinX, m.moveBoundMaxX, m.moveBoundMinY, m.moveBoundMaxY, m.moveBoundMinZ, m.moveBoundMaxZ));
        Assert.Equal((8f, 8f, 12f, 12f), (m.zMinLimit, m.zMinLimitTemp, m.zMaxLimit, m.zMaxLimitTemp));
        Assert.Equal((10f, 30f, 40f), (m.zOffset, m.offsetRotataionY, m.offsetRotataionX));
        Assert.True(m.focus);
        Assert.Equal(new Vector3(2, 0, -3), m.targetPosi);
    }

    [Fact]
    public void SelectedDistanceLimitsAreTheOnesRestoredAfterTheFocus()
    {
        var rig = new BoardCameraRig();
        rig.Settle();
        // The offset of 20 lies outside 8 to 12, so the distance must end at 12.
        rig.Selection("Close view", new Vector3(1, 0, 1), s => (s.zMinLimit, s.zMaxLimit, s.zOffset) = (8, 12, 20)).selectTarget();

        rig.Settle(3);

        Assert.Equal((8f, 12f), (rig.Movement.zMinLimit, rig.Movement.zMaxLimit));
        Assert.Equal(12f, rig.Movement.targetDist, 1e-4f);
    }

    [Fact]
    public void SelectionBeforeTheMediatorHasStartedFailsClearly()
    {
        // The rig is deliberately not settled here, so selecting must throw and leave the focus
        // off.
        var rig = new BoardCameraRig();
        var selection = rig.Selection("Early", Vector3.Zero);

        var error = Assert.Throws<InvalidOperationException>(selection.selectTarget);

        Assert.Contains("no board camera", error.Message);
        Assert.False(rig.Movement.focus);
    }
}
