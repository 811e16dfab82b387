/*
 * Checks that CameraProjection maps world points to pixels and pixels back to rays consistently,
 * and that its matrix gives the expected depth range. The tests share one tilted camera, build a
 * projection for a given screen size and compare results with points placed along the camera's own
 * axes. Together they fix the conventions callers depend on: screen Y grows upwards, the Z of a
 * screen point is the distance ahead of the camera, and clip depth runs from 0 to 1.
 */
using System.Numerics;
using Ludo.Engine.Projection;
using Ludo.Engine.Rendering;

namespace Ludo.Engine.Tests.Projection;

public class CameraProjectionTests
{
    private static CameraView TiltedCamera(World world)
    {
        // The camera stands off the axes and looks down at an angle, so a swapped axis or a wrong
        // sign changes the results instead of cancelling out.
        var obj = world.CreateObject("Camera", new Vector3(1f, 12f, -9f));
        obj.Transform.LookAt(new Vector3(0.5f, 0f, 0.5f));
        var camera = obj.AddComponent<CameraView>();
        camera.FieldOfView = 50f;
        return camera;
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, 0.5f, 2f)]
    [InlineData(-4f, 1f, -3f)]
    [InlineData(2.5f, -1f, 5f)]
    public void ProjectedPointLiesOnTheRayThroughItsPixel(float x, float y, float z)
    {
        var world = new World();
        var projection = new CameraProjection(TiltedCamera(world), 1280, 720);
        var point = new Vector3(x, y, z);

        var screen = projection.WorldToScreen(point);
        var ray = projection.RayThrough(new Vector2(screen.X, screen.Y));

        // Projects the point onto the ray. A positive value means the point is in front of the
        // camera, and PointAt of that value must then land on the point itself.
        var along = Vector3.Dot(point - ray.Origin, ray.Direction);
        Assert.True(along > 0f);
        Assert.True(Vector3.Distance(ray.PointAt(along), point) < 1e-3f, $"point {point} is {Vector3.Distance(ray.PointAt(along), point)} off the ray");
    }

    [Fact]
    public void ScreenCentreLooksAlongTheCameraForwardAxis()
    {
        var world = new World();
        var camera = TiltedCamera(world);
        var projection = new CameraProjection(camera, 1280, 720);
        var forward = camera.Transform.Forward;

        var ray = projection.RayThrough(new Vector2(640f, 360f));
        var ahead = projection.WorldToScreen(camera.Transform.Position + forward * 7f);

        Assert.True(Vector3.Distance(ray.Direction, forward) < 1e-5f);
        Assert.Equal(camera.Transform.Position, ray.Origin);
        Assert.Equal(640f, ahead.X, 2);
        Assert.Equal(360f, ahead.Y, 2);
        // Z is the distance of 7 used to place the point, not a depth between 0 and 1.
        Assert.Equal(7f, ahead.Z, 3);
    }

    [Fact]
    public void RightAndUpOfTheViewAppearRightAndUpOnScreen()
    {
        var world = new World();
        var camera = TiltedCamera(world);
        var projection = new CameraProjection(camera, 800, 600);
        var centre = camera.Transform.Position + camera.Transform.Forward * 10f;

        var right = projection.WorldToScreen(centre + camera.Transform.Right);
        var up = projection.WorldToScreen(centre + camera.Transform.Up);

        // The centre of an 800 by 600 screen is (400, 300). Up gives a larger Y, so the screen's
        // origin is at the bottom, and the other coordinate must stay put.
        Assert.True(right.X > 400f + 1f && MathF.Abs(right.Y - 300f) < 0.01f, $"right of centre drawn at {right}");
        Assert.True(up.Y > 300f + 1f && MathF.Abs(up.X - 400f) < 0.01f, $"above centre drawn at {up}");
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(80f, 1f)]
    public void ClipDepthRunsFromZeroAtNearToOneAtFar(float distance, float expectedDepth)
    {
        var world = new World();
        var camera = TiltedCamera(world);
        camera.Near = 0.5f;
        camera.Far = 80f;
        var projection = new CameraProjection(camera, 1280, 720);

        var clip = Vector4.Transform(new Vector4(camera.Transform.Position + camera.Transform.Forward * distance, 1f), projection.ViewProjection);

        // Clip coordinates are homogeneous, so depth appears only after dividing by W.
        Assert.Equal(expectedDepth, clip.Z / clip.W, 4);
    }

    [Fact]
    public void ZeroSizedScreenIsRefused()
    {
        var world = new World();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new CameraProjection(TiltedCamera(world), 0, 720));
        Assert.Contains("0×720", error.Message);
    }
}
