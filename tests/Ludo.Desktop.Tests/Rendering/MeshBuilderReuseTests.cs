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

        builder.Clear();
        AddTriangle(builder, new Vector3(5, 0, 0));

        Assert.Equal(3, builder.VertexCount);
        Assert.Equal(1, builder.TriangleCount);
        Assert.Equal((new Vector3(5, 0, 0), new Vector3(6, 0, 0), new Vector3(5, 0, 1)), builder.Corners(0));
    }

    private static void AddTriangle(MeshBuilder builder, Vector3 at)
    {
        var a = builder.Vertex(at, Vector3.UnitY, Vector2.Zero);
        var b = builder.Vertex(at + Vector3.UnitX, Vector3.UnitY, Vector2.UnitX);
        var c = builder.Vertex(at + Vector3.UnitZ, Vector3.UnitY, Vector2.UnitY);
        builder.Triangle(a, b, c);
    }
}
