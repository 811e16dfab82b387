/*
 * Builds the ring as four strips in one MeshBuilder: two flat faces, then the outer and inner
 * walls. Each strip notes the vertex count, adds its own vertex pairs round the circle, then joins
 * neighbouring pairs with quads. Strips share no vertices, so each keeps its own normals and the
 * rims shade as hard edges.
 */
using Ludo.Engine.Scene;
using System.Numerics;

namespace Ludo.Desktop.Rendering.Meshes;

/// <summary>A flat ring of outer diameter 1 and height 1 with a hole of the given share of the diameter.</summary>
public static class RingMesh
{
    public static MeshBuilder Build(float innerShare, int segments)
    {
        var outer = 0.5f;
        // A share of 0.6 gives an inner radius of 0.3; the 0.98 cap keeps some width between the
        // walls.
        var inner = 0.5f * Math.Clamp(innerShare, 0f, 0.98f);
        var mesh = new MeshBuilder();
        Annulus(mesh, inner, outer, 0.5f, Axes.Up, segments);
        Annulus(mesh, inner, outer, -0.5f, -Axes.Up, segments);
        Wall(mesh, outer, 1f, segments);
        Wall(mesh, inner, -1f, segments);
        return mesh;
    }

    private static Vector2 Around(int i, int segments) => new(MathF.Cos(i * MathF.Tau / segments), MathF.Sin(i * MathF.Tau / segments));

    private static void Annulus(MeshBuilder mesh, float inner, float outer, float y, Vector3 normal, int segments)
    {
        var first = mesh.VertexCount;
        // Runs one pair past the segment count: the last pair repeats the first position with u =
        // 1, so the closing quad does not run the texture backwards.
        for (var i = 0; i <= segments; i++)
        {
            var d = Around(i, segments);
            var u = (float)i / segments;
            mesh.Vertex(new Vector3(d.X * inner, y, d.Y * inner), normal, new Vector2(u, 0));
            mesh.Vertex(new Vector3(d.X * outer, y, d.Y * outer), normal, new Vector2(u, 1));
        }
        for (var i = 0; i < segments; i++)
        {
            var k = first + i * 2;
            mesh.Quad(k, k + 1, k + 3, k + 2);
        }
    }

    private static void Wall(MeshBuilder mesh, float radius, float outward, int segments)
    {
        var first = mesh.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var d = Around(i, segments);
            // An outward of -1 points the normals at the axis, as the hole's wall needs.
            var n = new Vector3(d.X, 0, d.Y) * outward;
            var u = (float)i / segments;
            mesh.Vertex(new Vector3(d.X * radius, -0.5f, d.Y * radius), n, new Vector2(u, 0));
            mesh.Vertex(new Vector3(d.X * radius, 0.5f, d.Y * radius), n, new Vector2(u, 1));
        }
        for (var i = 0; i < segments; i++)
        {
            var k = first + i * 2;
            mesh.Quad(k, k + 1, k + 3, k + 2);
        }
    }
}
