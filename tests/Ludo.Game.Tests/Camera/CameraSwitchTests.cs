/*
 * Checks which of two target selections the camera switch applies as the device orientation
 * changes, and how its toggle locks the board camera. The nested Rig joins a BoardCameraRig, two
 * selections and the switch, and gives each selection its own yaw lower bound as a mark. Applying
 * a selection copies that bound to the camera, where TakeSelection reads and clears it. A test
 * must therefore call TakeSelection after each step it wants to tell apart from the next.
 */
using System.Numerics;
using Ludo.Engine.Display;
using Ludo.Game.Camera;

namespace Ludo.Game.Tests.Camera;

public class CameraSwitchTests
{
    /// <summary>
    /// The marks must differ from each other and from 0, the value TakeSelection leaves behind, and
    /// must be constants to serve as switch patterns.
    /// </summary>
    private const float PortraitMark = -11f;
    private const float LandscapeMark = -22f;

    private sealed class Rig
    {
        public Rig(DeviceOrientation startOrientation)
        {
            // The orientation is set before the switch exists, so its first frame already sees the
            // intended one.
            Board.World.Screen.OrientationOverride = startOrientation;
            Portrait = Board.Selection("Portrait view", new Vector3(2, 0, 3), s => s.xMinRotationLimit = PortraitMark);
            Landscape = Board.Selection("Landscape view", new Vector3(-4, 0, 1), s => s.xMinRotationLimit = LandscapeMark);
            Switch = Board.World.CreateObject("Camera switch").AddComponent<cam>();
            (Switch.cam_1, Switch.t1, Switch.t2) = (Board.CameraObject, Portrait, Landscape);
        }

        public BoardCameraRig Board { get; } = new();
        public SelectTarget Portrait { get; }
        public SelectTarget Landscape { get; }
        public cam Switch { get; }

        public void Turn(DeviceOrientation orientation)
        {
            Board.World.Screen.OrientationOverride = orientation;
            Board.Tick();
        }

        /// <summary>Which selection wrote the camera's yaw lower bound since the last call; the mark is then cleared.</summary>
        public string TakeSelection()
        {
            var mark = Board.Movement.rotationBoundMinX;
            // With 0 in place, a frame that applies no selection is reported as "none" next time.
            Board.Movement.rotationBoundMinX = 0;
            return mark switch { PortraitMark => "t1", LandscapeMark => "t2", _ => "none" };
        }
    }

    /// <summary>
    /// At the start, the orientations tried here other than Portrait pick t2, even LandscapeRight
    /// and FaceUp, which cause no selection when the device turns to them later.
    /// </summary>
    [Theory]
    [InlineData(DeviceOrientation.Portrait, "t1")]
    [InlineData(DeviceOrientation.LandscapeLeft, "t2")]
    [InlineData(DeviceOrientation.LandscapeRight, "t2")]
    [InlineData(DeviceOrientation.FaceUp, "t2")]
    public void SceneStartSelectsByOrientation(DeviceOrientation orientation, string expected)
    {
        var rig = new Rig(orientation);

        rig.Board.Tick();

        Assert.Equal(expected, rig.TakeSelection());
    }

    /// <summary>
    /// Ignored orientations do not replace the remembered one. Going from Portrait to
    /// LandscapeRight and back selects nothing, while LandscapeLeft, FaceDown, LandscapeRight and
    /// then Portrait ends with t1, because LandscapeLeft was the last one acted on.
    /// </summary>
    [Fact]
    public void TurningTheDeviceSelectsOncePerChangeAndOnlyForPortraitAndLandscapeLeft()
    {
        var rig = new Rig(DeviceOrientation.Portrait);
        rig.Board.Tick();
        Assert.Equal("t1", rig.TakeSelection());

        (DeviceOrientation turn, string expected)[] steps =
        [
            (DeviceOrientation.LandscapeLeft, "t2"),
            (DeviceOrientation.LandscapeLeft, "none"),
            (DeviceOrientation.Portrait, "t1"),
            (DeviceOrientation.Portrait, "none"),
            (DeviceOrientation.LandscapeRight, "none"),
            (DeviceOrientation.Portrait, "none"),
            (DeviceOrientation.PortraitUpsideDown, "none"),
            (DeviceOrientation.LandscapeLeft, "t2"),
            (DeviceOrientation.FaceDown, "none"),
            (DeviceOrientation.LandscapeRight, "none"),
            (DeviceOrientation.Portrait, "t1"),
        ];
        foreach (var (turn, expected) in steps)
        {
            rig.Turn(turn);
            // The orientation is repeated on both sides so that a failure message names the step.
            Assert.Equal((turn, expected), (turn, rig.TakeSelection()));
        }
    }

    [Fact]
    public void FirstToggleReselectsAndLocksAndTheSecondUnlocks()
    {
        var rig = new Rig(DeviceOrientation.Portrait);
        rig.Board.Settle();
        // Clears the mark left by the selection at scene start, which would otherwise be credited
        // to the toggle.
        rig.TakeSelection();
        Assert.False(rig.Switch.Locked);

        rig.Switch.toggle();
        // No frame runs between the toggle and this check, so selecting and disabling must happen
        // inside the call itself.
        Assert.Equal(("t1", false, true), (rig.TakeSelection(), rig.Board.Movement.Enabled, rig.Switch.Locked));

        rig.Switch.toggle();
        Assert.Equal(("none", true, false), (rig.TakeSelection(), rig.Board.Movement.Enabled, rig.Switch.Locked));

        rig.Switch.toggle();
        Assert.Equal(("t1", false, true), (rig.TakeSelection(), rig.Board.Movement.Enabled, rig.Switch.Locked));
    }

    [Fact]
    public void LockedCameraStaysStillAndFollowsTheLatestSelectionWhenUnlocked()
    {
        var rig = new Rig(DeviceOrientation.Portrait);
        rig.Board.Settle(2);
        Near.Equal(new Vector3(2, 0, 3), rig.Board.Pivot.Position);
        rig.Switch.toggle();

        var held = rig.Board.CameraObject.Position;
        // The switch keeps reacting to orientation while locked, so the landscape goal is stored
        // although the disabled camera does not move to it until it is unlocked.
        rig.Turn(DeviceOrientation.LandscapeLeft);
        rig.Board.Fingers(new Vector2(20, 5));
        rig.Board.LiftFingers();
        rig.Board.Settle(2);
        Assert.Equal(held, rig.Board.CameraObject.Position);

        rig.Switch.toggle();
        rig.Board.Settle(3);
        Near.Equal(new Vector3(-4, 0, 1), rig.Board.Pivot.Position);
    }
}
