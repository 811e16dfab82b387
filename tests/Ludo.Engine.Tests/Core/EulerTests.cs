/*
 * Checks the conversion between Euler angles in degrees and quaternions, and the transforms built
 * on it: LookAt and reparenting. Rotations are mostly compared by where they send axis vectors,
 * since a quaternion and its negative are the same rotation but differ in their components.
 */
using System.Numerics;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Tests.Core;

public class EulerTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    // Each row: a resting rotation of the die and the local axis that it turns to face world up.
    [Theory]
    [InlineData(-180, 0, 0, 0, -1, 0)]
    [InlineData(0, 0, 0, 0, 1, 0)]
    [InlineData(-90, 0, 0, 0, 0, 1)]
    [InlineData(0, 0, 90, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, -1)]
    [InlineData(0, 0, -90, -1, 0, 0)]
    public void DieRestingRotationsTurnTheirFaceAxisUp(float x, float y, float z, float ax, float ay, float az)
    {
        var world = new World();
        var die = world.CreateObject("die");

        die.Transform.EulerAngles = new Vector3(x, y, z);

        // For the row with x = 90, the turn about X carries local -Z to +Y, which is world up.
        Near(Axes.Up, Vector3.Transform(new Vector3(ax, ay, az), die.Transform.Rotation));
    }

    [Fact]
    public void RollThenPitchThenYawIsTheOrderOfApplication()
    {
        var q = Euler.FromDegrees(90, 90, 90);
        // Concatenate applies its first argument first, so this rolls about Z, pitches about X,
        // then yaws about Y. UnitX goes to Y, then Z, then back to X; UnitZ stays, then goes to -Y
        // and stays there.
        var stepwise = Quaternion.Concatenate(
            Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
            Quaternion.CreateFromAxisAngle(Axes.Up, MathF.PI / 2));

        Near(Vector3.Transform(Vector3.UnitX, stepwise), Vector3.Transform(Vector3.UnitX, q));
        Near(Vector3.Transform(Vector3.UnitZ, stepwise), Vector3.Transform(Vector3.UnitZ, q));
    }

    /// <summary>
    /// Each pitch is within 90 degrees of level (300 is -60), so the same three angles can be
    /// expected back.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 0, 0)]
    [InlineData(45, 270, 180)]
    [InlineData(0, 359, 1)]
    [InlineData(300, 120, 240)]
    public void AnglesRoundTripWrappedIntoAFullTurn(float x, float y, float z)
    {
        var back = Euler.ToDegrees(Euler.FromDegrees(x, y, z));

        Near(new Vector3(x, y, z), back, 1e-2f);
    }

    /// <summary>
    /// At a pitch of ±90, yaw and roll turn about the same line, and (180, 10, 20) equals (0, 190,
    /// 200). The angles may therefore come back different, and only the rotation is compared.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 0)]
    [InlineData(-90, 0, 45)]
    [InlineData(180, 10, 20)]
    [InlineData(-45, -45, -45)]
    public void AnyRotationRoundTripsAsTheSameRotation(float x, float y, float z)
    {
        var q = Euler.FromDegrees(x, y, z);

        var again = Euler.FromDegrees(Euler.ToDegrees(q));

        Near(Vector3.Transform(Vector3.UnitX, q), Vector3.Transform(Vector3.UnitX, again));
        Near(Vector3.Transform(Axes.Up, q), Vector3.Transform(Axes.Up, again));
    }

    /// <summary>
    /// For 359.9999 the answer must snap to 0, since 360 would fail the comparison at three
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(-720, 0)]
    [InlineData(-90, 270)]
    [InlineData(360, 0)]
    [InlineData(359.9999f, 0)]
    [InlineData(725, 5)]
    public void WrapBringsAnglesIntoAFullTurn(float degrees, float expected) => Assert.Equal(expected, Euler.Wrap(degrees), 3);

    [Fact]
    public void LookAtPointsForwardAtTheTargetAndKeepsUpUp()
    {
        var world = new World();
        var camera = world.CreateObject("camera", new Vector3(0, 10, -10));

        camera.Transform.LookAt(Vector3.Zero);

        Near(Vector3.Normalize(new Vector3(0, -10, 10)), camera.Transform.Forward);
        Assert.True(camera.Transform.Up.Y > 0);
        // The target lies straight ahead, with no sideways part, so the camera only pitches and
        // its right axis stays on X.
        Near(Vector3.UnitX, camera.Transform.Right);
    }

    [Fact]
    public void LookAtUnderATurnedParentAimsInWorldSpace()
    {
        var world = new World();
        var rig = world.CreateObject("rig", new Vector3(2, 0, 0));
        rig.Transform.Rotation = Euler.FromDegrees(0, 90, 0);
        rig.Transform.LocalScale = new Vector3(2, 2, 2);
        var head = world.CreateObject("head", rig);
        head.Transform.LocalPosition = new Vector3(0, 1, 0);

        // The rig doubles the local height of 1 and adds its own position, which puts the head at
        // (2, 2, 0). The target is thus straight along world Z, whatever the rig's quarter turn.
        head.Transform.LookAt(new Vector3(2, 2, 5));

        Near(new Vector3(2, 2, 0), head.Position);
        Near(Vector3.UnitZ, head.Transform.Forward);
    }

    [Fact]
    public void LookingStraightDownStillGivesAValidRotation()
    {
        var world = new World();
        var camera = world.CreateObject("top camera", new Vector3(0, 10, 0));

        // The view direction is parallel to world up here, so a cross product of the two is zero
        // and normalising it would give NaN.
        camera.Transform.LookAt(Vector3.Zero);

        Near(-Axes.Up, camera.Transform.Forward);
        Assert.False(float.IsNaN(camera.Transform.Rotation.W));
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPlacement()
    {
        var world = new World();
        var board = world.CreateObject("board", new Vector3(0, 0, 5));
        board.Transform.Rotation = Euler.FromDegrees(0, 90, 0);
        var figure = world.CreateObject("figure", new Vector3(1, 0, 0));

        figure.SetParent(board, keepWorldPlacement: true);
        Near(new Vector3(1, 0, 0), figure.Position);
        // The figure still faces world Z although its new parent is turned by 90 degrees, so its
        // local rotation had to make up for that turn.
        Near(Vector3.UnitZ, figure.Transform.Forward);
        Assert.Same(board, figure.Parent);
    }
}
