using System.Numerics;
using Raylib_cs;

namespace Ludo.Desktop.Rendering.Meshes;

/// <summary>Copies meshes into world space with a colour each and joins them into as few meshes as the 16-bit index
/// limit allows.</summary>
public static class MeshMerger
{
    /// <summary>Merges <paramref name="parts"/>, collecting vertices in <paramref name="scratch"/>: a builder kept
    /// between merges keeps its buffers, so rebuilding the batches allocates nothing once they have grown.</summary>
    public static List<Mesh> Merge(IEnumerable<(Mesh Mesh, Matrix4x4 World, Color Colour)> parts, MeshBuilder scratch)
    {
        var chunks = new List<Mesh>();
        scratch.Clear();
        foreach (var (mesh, world, colour) in parts)
        {
            if (scratch.VertexCount + mesh.VertexCount > MeshBuilder.MaxVertices)
            {
                chunks.Add(scratch.Upload());
                scratch.Clear();
            }
            Append(scratch, mesh, world, colour);
        }
        if (scratch.VertexCount > 0) chunks.Add(scratch.Upload());
        scratch.Clear();
        return chunks;
    }

    private static void Append(MeshBuilder builder, Mesh mesh, Matrix4x4 world, Color colour)
    {
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var first = builder.VertexCount;
        for (var i = 0; i < mesh.VertexCount; i++)
            builder.Vertex(Vector3.Transform(positions[i], world), Vector3.TransformNormal(normals[i], normalMatrix), uvs[i], colour);
        var indices = mesh.IndicesAs<ushort>();
        for (var t = 0; t < mesh.TriangleCount; t++)
            builder.Triangle(first + indices[t * 3], first + indices[t * 3 + 1], first + indices[t * 3 + 2]);
    }
}
