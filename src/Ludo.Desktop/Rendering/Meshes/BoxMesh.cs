using Ludo.Engine.Scene;
using System.Numerics;

namespace Ludo.Desktop.Rendering.Meshes;

/// <summary>A unit cube centred on the origin with a flat normal and full texture coordinates on every face, and a
/// unit square lying flat and facing up.</summary>
public static class BoxMesh
{
    public static MeshBuilder Cube()
    {
        var mesh = new MeshBuilder();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Axes.Up, -Axes.Up, Vector3.UnitZ, -Vector3.UnitZ })
            Face(mesh, n, 0.5f);
        return mesh;
    }

    public static MeshBuilder Plane()
    {
        var mesh = new MeshBuilder();
        Face(mesh, Axes.Up, 0f);
        return mesh;
    }

    private static void Face(MeshBuilder mesh, Vector3 normal, float offset)
    {
        var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Axes.Up, normal));
        var v = Vector3.Cross(normal, u);
        var centre = normal * offset;
        var a = mesh.Vertex(centre - u * 0.5f - v * 0.5f, normal, new Vector2(0, 1));
        var b = mesh.Vertex(centre + u * 0.5f - v * 0.5f, normal, new Vector2(1, 1));
        var c = mesh.Vertex(centre + u * 0.5f + v * 0.5f, normal, new Vector2(1, 0));
        var d = mesh.Vertex(centre - u * 0.5f + v * 0.5f, normal, new Vector2(0, 0));
        mesh.Quad(a, b, c, d);
    }
}
