/*
 * Drives an orbiting camera with simulated pointer and wheel input and checks its yaw, tilt,
 * distance and target. Each test builds a Rig, which puts the camera 10 units from an object at
 * the origin and runs one frame so that the component has started. The tests then feed input into
 * the rig's world, tick it, and read the orbit's fields or the camera's position. Input takes
 * effect only when a frame runs, so each change is followed by a tick.
 */
using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Engine.Scene;
using Ludo.Game.Camera;

namespace Ludo.Game.Tests.Camera;

public class OrbitCameraTests
{
    private const float Frame = 0.02f;

    private sealed class Rig
    {
        /// <summary>
        /// The configure callback runs inside the build, so its settings are in place before the
        /// first tick below.
        /// </summary>
        public Rig(bool withTarget = true, Action<maxCamera>? configure = null)
        {
            World.Build(() =>
            {
                Target = withTarget ? World.CreateObject("Orbited") : null;
                CameraObject = World.CreateObject("Orbit camera", new Vector3(0, 0, -10));
                Orbit = CameraObject.AddComponent<maxCamera>();
                Orbit.target = Target;
                configure?.Invoke(Orbit);
            });
            World.Tick(Frame);
        }

        /// <summary>
        /// The initializer runs before the constructor body, which already builds into this world.
        /// </summary>
        public World World { get; } = new();
        public SceneObject? Target { get; private set; }
        public SceneObject CameraObject { get; private set; } = null!;
        public maxCamera Orbit { get; private set; } = null!;

        /// <summary>Presses the first button, moves the pointer by <paramref name="delta"/> in <paramref name="steps"/>
        /// frames and releases it.</summary>
        public void DragWithFirstButton(Vector2 delta, int steps = 4)
        {
            // The start is read from the screen at drag time, so a size set after the rig was
            // built counts.
            var start = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f);
            World.Input.SetPointer(start);
            World.Input.SetButton(PointerButton.Primary, true);
            // This frame lets the camera see the press at the start point before any movement.
            World.Tick(Frame);
            for (var i = 1; i <= steps; i++)
            {
                // Each position is computed from the start, so rounding doesn't add up and the
                // last step lands exactly on start plus delta.
                World.Input.SetPointer(start + delta * i / steps);
                World.Tick(Frame);
            }
            World.Input.SetButton(PointerButton.Primary, false);
            // The release needs its own frame, or a following drag would look like the same press.
            World.Tick(Frame);
        }
    }

    /// <summary>
    /// Yaw is dx / width * 180: 320 / 1280 gives 45 degrees, 320 / 640 gives 90. The last two
    /// cases, 6 and 5 pixels, stay in the dead zone.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 320f, 45f)]
    [InlineData(1280, 720, -1280f, -180f)]
    [InlineData(640, 360, 320f, 90f)]
    [InlineData(720, 1280, 72f, 18f)]
    [InlineData(1280, 720, 6f, 0f)]
    [InlineData(640, 360, 5f, 0f)]
    public void ADragOrbitsByItsShareOfTheWindowWidthTimesHalfATurnOnceOutOfTheDeadZone(int width, int height, float dx, float degrees)
    {
        var rig = new Rig();
        rig.World.Screen.Width = width;
        rig.World.Screen.Height = height;
        var before = rig.Orbit.xDeg;

        rig.DragWithFirstButton(new Vector2(dx, 0));

        Assert.Equal(degrees, rig.Orbit.xDeg - before, 1e-3f);
    }

    [Fact]
    public void JitterInsideTheDeadZoneOverManyFramesLeavesTheOrbitAndEachNewPressStartsInItAgain()
    {
        var rig = new Rig();
        var before = rig.Orbit.xDeg;
        rig.DragWithFirstButton(new Vector2(3, 0));
        rig.DragWithFirstButton(new Vector2(3, 0));
        Assert.Equal(before, rig.Orbit.xDeg);

        rig.DragWithFirstButton(new Vector2(64, 0), steps: 8);

        // 64 pixels of 1280 are a twentieth of half a turn, all of it counted once the press left the dead zone.
        Assert.Equal(9f, rig.Orbit.xDeg - before, 1e-3f);
    }

    /// <summary>
    /// Tilt starts at its lower limit of 20 and also goes by the width: 200 / 1280 * 180 = 28.125,
    /// so 48.125. The 2000 pixel drags end at the limits, 75 and 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(-200f, 48.125f)]
    [InlineData(-2000f, 75f)]
    [InlineData(2000f, 20f)]
    public void TheTiltStaysBetweenTheBoardCamerasLimitsAndTheOrbitKeepsItsDistance(float dy, float expectedTilt)
    {
        var rig = new Rig();

        rig.DragWithFirstButton(new Vector2(0, dy));

        Assert.Equal(expectedTilt, rig.Orbit.yDeg, 1e-3f);
        Assert.Equal(10f, Vector3.Distance(rig.CameraObject.Position, rig.Target!.Position), 1e-3f);
    }

    [Theory]
    [InlineData(1000f, 0.6f)]
    [InlineData(-1000f, 20f)]
    [InlineData(1f, 9.2f)]
    public void WheelZoomStaysWithinItsDistanceLimits(float notches, float expected)
    {
        var rig = new Rig();

        rig.World.Input.AddWheel(notches);
        rig.World.Tick(Frame);
        // The wanted distance changes within one frame, while the camera gets four more seconds to
        // arrive there.
        Assert.Equal(expected, rig.Orbit.desiredDistance, 1e-4f);

        rig.World.Advance(4, Frame);
        Assert.Equal(expected, Vector3.Distance(rig.CameraObject.Position, rig.Target!.Position), 1e-3f);
    }

    [Fact]
    public void WithoutATargetItOrbitsANewCamTargetAtTheOrigin()
    {
        var rig = new Rig(withTarget: false);

        var made = rig.World.Find("Cam Target");

        Assert.NotNull(made);
        Assert.Same(made, rig.Orbit.target);
        Assert.Equal(Vector3.Zero, made.Position);
        Assert.Equal(10f, rig.Orbit.distance);
    }

    [Fact]
    public void InitMeasuresTheSignedYawAndTheAngleBetweenTheWorldUpAndTheCameraUp()
    {
        var rig = new Rig();
        // Yaw must come out as -30, not 330. Turning about the vertical leaves the camera's up
        // unchanged, so the tilt is 0.
        rig.CameraObject.Transform.Rotation = Euler.FromDegrees(0, -30, 0);

        rig.Orbit.Init();

        Assert.Equal(-30f, rig.Orbit.xDeg, 1e-3f);
        Assert.Equal(0f, rig.Orbit.yDeg, 1e-2f);
    }

    /// <summary>
    /// The camera is moved to 4 units away. After 2.0 seconds the distance is still 10; at 2.2 it
    /// is remeasured as 4, but only with Button0 set.
    /// </summary>
    [Theory]
    [InlineData(true, 4f)]
    [InlineData(false, 10f)]
    public void SecondButtonRemeasuresTheOrbitAfterTwoPointOneSeconds(bool button0, float expectedAfter)
    {
        var rig = new Rig(configure: o => o.Button0 = button0);
        rig.CameraObject.Position = new Vector3(0, 0, -4);

        rig.World.Input.SetButton(PointerButton.Secondary, true);
        rig.World.Advance(2.0, Frame);
        Assert.Equal(10f, rig.Orbit.distance);

        rig.World.Advance(0.2, Frame);
        Assert.Equal(expectedAfter, rig.Orbit.distance, 1e-4f);
    }
}
