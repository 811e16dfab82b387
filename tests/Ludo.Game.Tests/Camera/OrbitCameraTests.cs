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

        public World World { get; } = new();
        public SceneObject? Target { get; private set; }
        public SceneObject CameraObject { get; private set; } = null!;
        public maxCamera Orbit { get; private set; } = null!;

        public void DragWithFirstButton(Vector2 delta)
        {
            World.Input.SetPointer(new Vector2(600, 300));
            World.Input.SetButton(PointerButton.Primary, true);
            World.Tick(Frame);
            World.Input.SetPointer(new Vector2(600, 300) + delta);
            World.Tick(Frame);
        }
    }

    [Theory]
    [InlineData(10f, -4f)]
    [InlineData(500f, -80f)]
    [InlineData(-500f, 80f)]
    public void OrbitPitchStaysWithinEightyDegreesAndKeepsTheDistance(float dy, float expectedPitch)
    {
        var rig = new Rig();

        rig.DragWithFirstButton(new Vector2(0, dy));

        Assert.Equal(expectedPitch, rig.Orbit.yDeg, 1e-3f);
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
    public void InitMeasuresTheAnglesBetweenTheWorldAxesAndTheCameraAxes()
    {
        var rig = new Rig();
        rig.CameraObject.Transform.Rotation = Euler.FromDegrees(0, -30, 0);

        rig.Orbit.Init();

        Assert.Equal(30f, rig.Orbit.xDeg, 1e-3f);
        Assert.Equal(0f, rig.Orbit.yDeg, 1e-2f);
    }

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
