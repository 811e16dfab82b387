/*
 * Checks the free camera's flight and mouse look in a bare world, where it starts at the origin
 * facing +z. Keys and pointer positions go in through world.Input, and the result is read from the
 * transform and the accumulated angles X and Y.
 */
using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Input;
using Ludo.Game.Camera;

namespace Ludo.Game.Tests.Camera;

public class FreeLookCameraTests
{
    private static (World world, cameraMove look) MakeCamera()
    {
        var world = new World();
        var look = world.CreateObject("Free camera").AddComponent<cameraMove>();
        return (world, look);
    }

    [Theory]
    [InlineData(Key.W, 0f, 0f, 20f)]
    [InlineData(Key.Up, 0f, 0f, 20f)]
    [InlineData(Key.S, 0f, 0f, -20f)]
    [InlineData(Key.D, 20f, 0f, 0f)]
    [InlineData(Key.Left, -20f, 0f, 0f)]
    public void MovementAxesFlyTwentyUnitsPerSecond(Key key, float x, float y, float z)
    {
        var (world, look) = MakeCamera();
        world.Input.SetKey(key, true);

        // Fifty frames of 0.02 seconds at 20 units a second give 20 units, which requires full
        // speed from the first frame.
        world.Advance(1.0, 0.02f);

        Near.Equal(new Vector3(x, y, z), look.Transform.Position);
    }

    [Fact]
    public void MouseTurnsTheCameraAndItFliesAlongItsNewForward()
    {
        var (world, look) = MakeCamera();
        world.Input.SetPointer(new Vector2(100, 100));
        // This frame sets the starting pointer position, so the next one measures only the
        // intended movement.
        world.Tick(0.02f);
        // 300 px right is 30 units of "Mouse X", times the turn gain 3: a quarter turn to the right.
        world.Input.SetPointer(new Vector2(400, 100));
        world.Tick(0.02f);
        Assert.Equal(90f, look.X, 1e-3f);

        world.Input.SetKey(Key.W, true);
        // Half a second covers 10 units, now along +x because the camera faces right.
        world.Advance(0.5, 0.02f);

        Near.Equal(new Vector3(10, 0, 0), look.Transform.Position);
    }

    [Fact]
    public void UpwardMouseMovementPitchesTheViewUp()
    {
        var (world, look) = MakeCamera();
        world.Input.SetPointer(new Vector2(100, 100));
        world.Tick(0.02f);

        world.Input.SetPointer(new Vector2(100, 200));
        world.Tick(0.02f);

        // 100 pixels up are 10 units, times the gain of 3: 30 degrees, whose sine of 0.5 is the
        // forward vector's height.
        Assert.Equal(30f, look.Y, 1e-3f);
        Assert.True(look.Transform.Forward.Y > 0.49f);
    }
}
