/*
 * Checks ray casts against box and sphere colliders: order of hits, maximum distance, inactive
 * colliders, scaled and turned shapes, and picking through the main camera. Most tests shoot the
 * ray AlongZ from the origin at objects placed on the z axis, so an expected distance is simply
 * the z of the nearest surface. Box() places a unit cube by its centre, which puts its near face
 * half a unit closer.
 */
using System.Numerics;
using Ludo.Engine.Physics;
using Ludo.Engine.Projection;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Tests.Physics;

public class RaycastTests
{
    private static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    private static SceneObject Box(World world, string name, float z, SceneObject? parent = null)
    {
        var obj = world.CreateObject(name, new Vector3(0f, 0f, z), parent);
        obj.AddComponent(Collider.Box(Vector3.One));
        return obj;
    }

    [Fact]
    public void HitsComeNearestFirst()
    {
        var world = new World();
        Box(world, "Far", 10f);
        Box(world, "Near", 5f);

        var all = world.Physics().CastRayAll(AlongZ);

        Assert.Equal(["Near", "Far"], all.Select(h => h.Object.Name));
        // The centres are at 5 and 10, and the near faces lie 0.5 before them. "Far" was created
        // first, so creation order would give the wrong sequence.
        Assert.Equal([4.5f, 9.5f], all.Select(h => h.Distance));
        Assert.Equal(new Vector3(0f, 0f, 4.5f), all[0].Point);
        Assert.Equal("Near", world.Physics().CastRay(AlongZ)!.Value.Object.Name);
    }

    [Theory]
    [InlineData(99f, true)]
    [InlineData(101f, false)]
    public void RayReachesOnlyAsFarAsItsMaximumDistance(float faceDistance, bool hit)
    {
        var world = new World();
        // Adding the half depth puts the near face exactly at faceDistance, one unit inside or
        // outside the limit of 100.
        Box(world, "Target", faceDistance + 0.5f);

        Assert.Equal(hit, world.Physics().CastRay(AlongZ, 100f) is not null);
        Assert.Equal(hit ? 1 : 0, world.Physics().CastRayAll(AlongZ, 100f).Count);
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("object hidden")]
    [InlineData("parent hidden")]
    [InlineData("destroyed")]
    public void InactiveCollidersAreNotHit(string how)
    {
        // The blocker stands in front of a second box, so a correct cast must pass through it and
        // still hit something, not merely return nothing.
        var world = new World();
        var parent = world.CreateObject("Parent");
        var blocker = Box(world, "Blocker", 3f, parent);
        Box(world, "Behind", 8f);
        switch (how)
        {
            case "collider off": blocker.GetComponent<Collider>()!.Enabled = false; break;
            case "object hidden": blocker.SetActive(false); break;
            case "parent hidden": parent.SetActive(false); break;
            // No tick follows, so the object must drop out of ray casts as soon as Destroy is
            // called, before its removal at the end of a frame.
            case "destroyed": world.Destroy(blocker); break;
        }

        Assert.Equal("Behind", world.Physics().CastRay(AlongZ)!.Value.Object.Name);
    }

    /// <summary>
    /// Each row holds collider, scale, turn in degrees and expected distance to a target centred at
    /// z 10. The sphere is stretched only in y, yet its radius grows in every direction by the
    /// largest factor: 0.5·3 = 1.5, so 8.5. In the last row the half turn carries the box's offset
    /// of −1 to +1, so its centre is at 11 and its near face at 10.5.
    /// </summary>
    public static TheoryData<Collider, Vector3, Vector3, float> ScaledAndTurned => new()
    {
        // A 1×1×1 box stretched to 2 along its own x, then turned a quarter about y: its depth along z becomes 2.
        { Collider.Box(Vector3.One), new Vector3(2f, 1f, 1f), new Vector3(0f, 90f, 0f), 9f },
        { Collider.Box(Vector3.One), new Vector3(2f, 1f, 1f), Vector3.Zero, 9.5f },
        // A unit cube turned 45° about y shows its edge, half a diagonal in front of the centre.
        { Collider.Box(Vector3.One), Vector3.One, new Vector3(0f, 45f, 0f), 10f - MathF.Sqrt(0.5f) },
        { Collider.Sphere(0.5f), new Vector3(1f, 3f, 1f), Vector3.Zero, 8.5f },
        { Collider.Box(Vector3.One, new Vector3(0f, 0f, -1f)), Vector3.One, new Vector3(0f, 180f, 0f), 10.5f },
    };

    [Theory]
    [MemberData(nameof(ScaledAndTurned))]
    public void RayMeetsCollidersInTheirWorldPlacement(Collider collider, Vector3 scale, Vector3 euler, float expected)
    {
        var world = new World();
        var obj = world.CreateObject("Target", new Vector3(0f, 0f, 10f));
        obj.Transform.LocalScale = scale;
        obj.Transform.EulerAngles = euler;
        obj.AddComponent(collider);

        Assert.Equal(expected, world.Physics().CastRay(AlongZ)!.Value.Distance, 4);
    }

    [Fact]
    public void RayPassingBesideATurnedBoxMissesIt()
    {
        var world = new World();
        var obj = world.CreateObject("Plank", new Vector3(0f, 0f, 10f));
        obj.AddComponent(Collider.Box(new Vector3(4f, 1f, 1f)));
        // At x 1.5 the ray is within the plank's half width of 2. After the quarter turn the long
        // side runs along z and the half width in x is 0.5, so the same ray misses.
        var beside = new Ray(new Vector3(1.5f, 0f, 0f), Vector3.UnitZ);

        Assert.NotNull(world.Physics().CastRay(beside));
        obj.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        Assert.Null(world.Physics().CastRay(beside));
    }

    [Fact]
    public void TapAtAProjectedFigurePicksItFromTheMainCamera()
    {
        var world = new World();
        var cameraObject = world.CreateObject("Camera", new Vector3(0f, 10f, -8f));
        cameraObject.Transform.LookAt(Vector3.Zero);
        cameraObject.AddComponent<CameraView>();
        var figure = world.CreateObject("Red 2", new Vector3(2f, 0.5f, 1f));
        figure.Tag = "Goti";
        figure.AddComponent(Collider.Sphere(0.3f));
        // A second collider in the scene, away from the line between camera and figure, so the
        // pick has something wrong to choose.
        Box(world, "Decoy", -3f);

        // Goes from world to screen and back into a ray, so the projection and the camera ray must
        // agree for the small sphere to be hit.
        var screen = world.MainProjection()!.WorldToScreen(figure.Position);
        var hit = world.Physics().CastRayFromMainCamera(new Vector2(screen.X, screen.Y), 100f);

        Assert.Equal("Goti", hit!.Value.Object.Tag);
        Assert.Equal("Red 2", hit.Value.Object.Name);
        Assert.Null(world.Physics().CastRayFromMainCamera(new Vector2(5f, 5f), 100f));
    }
}
