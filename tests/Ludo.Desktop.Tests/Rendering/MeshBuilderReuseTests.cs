/*
 * Fills a mesh builder, clears it and fills it again, to show that neither vertices nor triangles
 * of the first mesh survive.
 */
using System.Numerics;
using Ludo.Desktop.Rendering.Meshes;

namespace Ludo.Desktop.Tests.Rendering;

/// <summary>A builder kept between merges: after <see cref="MeshBuilder.Clear"/> it holds only what comes next.</summary>
public sealed class MeshBuilderReuseTests
{
    [Fact]
    public void AClearedBuilderStartsItsNextMeshFromNothing()
    {
        var builder = new MeshBuilder();
        AddTriangle(builder, Vector3.Zero);
        AddTriangle(builder, Vector3.UnitX);

        // Two triangles before and one after: anything left over would raise the counts above 3
        // and 1.
        builder.Clear();
        AddTriangle(builder, new Vector3(5, 0, 0));

        Assert.Equal(3, builder.VertexCount);
        Assert.Equal(1, builder.TriangleCount);
        // Equal counts alone could hide a triangle that still points at old vertices, so its
        // positions are compared too.
        Assert.Equal((new Vector3(5, 0, 0), new Vector3(6, 0, 0), new Vector3(5, 0, 1)), builder.Corners(0));
    }

    private static void AddTriangle(MeshBuilder builder, Vector3 at)
    {
        var up = new Vector3(0, 1, 0);
        var a = builder.Vertex(at, up, new Vector2(0, 0));
        var b = builder.Vertex(at + new Vector3(1, 0, 0), up, new Vector2(1, 0));
        var c = builder.Vertex(at + new Vector3(0, 0, 1), up, new Vector2(0, 1));
        builder.Triangle(a, b, c);
    }
}
