using System.Numerics;
using Ludo.Desktop.Rendering;
using Ludo.Desktop.Rendering.Meshes;

namespace Ludo.Desktop.Tests.Rendering;

/// <summary>The solids of revolution: only triangles that cover something, and together they cover the whole solid.</summary>
public sealed class LatheMeshTests
{
    public static TheoryData<string, int, int> Solids => new()
    {
        // Cylinder: a fan triangle on each cap and two on the side, per segment.
        { "cylinder", 24, 24 * 4 },
        { "cylinder", 8, 8 * 4 },
        // Cone: a fan triangle on the base and one up to the tip.
        { "cone", 16, 16 * 2 },
        // Sphere of 10 rings: one triangle at each pole and two on each of the 8 bands between, per segment.
        { "sphere", 24, 24 * (2 + 2 * 8) },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void EveryTriangleCoversSomeArea(string solid, int segments, int triangles)
    {
        var mesh = Build(solid, segments);

        Assert.Equal(triangles, mesh.TriangleCount);
        for (var i = 0; i < mesh.TriangleCount; i++)
            Assert.True(Area(mesh.Corners(i)) > 1e-5f, $"Triangle {i} of the {solid} has no area.");
    }

    // The polygonal cylinder of diameter 1 and height 1: n side panels of width 2r·sin(π/n), and two caps of n slices.
    [Theory]
    [InlineData(8)]
    [InlineData(24)]
    public void TheCylindersTrianglesCoverItsWholeSurface(int segments)
    {
        var mesh = LatheMesh.Cylinder(segments);
        const float r = 0.5f;
        var side = segments * 2 * r * MathF.Sin(MathF.PI / segments);
        var caps = 2 * segments * 0.5f * r * r * MathF.Sin(MathF.Tau / segments);

        var covered = Enumerable.Range(0, mesh.TriangleCount).Sum(i => Area(mesh.Corners(i)));

        Assert.Equal(side + caps, covered, 4);
    }

    [Theory]
    [InlineData(1.04f, 24)]
    [InlineData(0.8f, 24)]
    [InlineData(0.5f, 16)]
    [InlineData(0.3f, 16)]
    [InlineData(0.12f, 8)]
    public void WiderShapesAreSeenWithMoreSegments(float across, int segments)
        => Assert.Equal(segments, MeshLibrary.SeenDetailFor(across).CircleSegments);

    private static MeshBuilder Build(string solid, int segments) => solid switch
    {
        "cylinder" => LatheMesh.Cylinder(segments),
        "cone" => LatheMesh.Cone(segments),
        _ => LatheMesh.Sphere(segments, 10),
    };

    private static float Area((Vector3 A, Vector3 B, Vector3 C) t) => Vector3.Cross(t.B - t.A, t.C - t.A).Length() / 2f;
}
