using Ludo.Engine.Scene;
using System.Numerics;

namespace Ludo.Desktop.Rendering.Meshes;

/// <summary>Extrudes a flat outline lying in the ground plane (x, z) into a solid of height 1 centred on y = 0: a top cap,
/// a bottom cap and side walls. Outline points run round the shape with a normal each; caps are fans from a centre point.</summary>
public static class Prism
{
    /// <summary>One outline point: where it is (x, z) and the outward normal of the wall there.</summary>
    public readonly record struct OutlinePoint(Vector2 Position, Vector2 Normal);

    /// <summary>Adds the solid to <paramref name="mesh"/>. Texture coordinates map the outline's bounding box to 0..1 on the caps.</summary>
    public static void Extrude(MeshBuilder mesh, IReadOnlyList<OutlinePoint> outline, Vector2 centre)
    {
        var (min, max) = Bounds(outline);
        Vector2 Uv(Vector2 p) => new((p.X - min.X) / (max.X - min.X), (p.Y - min.Y) / (max.Y - min.Y));
        Cap(mesh, outline, centre, 0.5f, Axes.Up, Uv);
        Cap(mesh, outline, centre, -0.5f, -Axes.Up, Uv);
        var perimeter = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            var length = Vector2.Distance(a.Position, b.Position);
            if (length < 1e-6f) continue;
            var u0 = perimeter;
            perimeter += length;
            var na = new Vector3(a.Normal.X, 0, a.Normal.Y);
            var nb = new Vector3(b.Normal.X, 0, b.Normal.Y);
            var a0 = mesh.Vertex(new Vector3(a.Position.X, -0.5f, a.Position.Y), na, new Vector2(u0, 0));
            var a1 = mesh.Vertex(new Vector3(a.Position.X, 0.5f, a.Position.Y), na, new Vector2(u0, 1));
            var b1 = mesh.Vertex(new Vector3(b.Position.X, 0.5f, b.Position.Y), nb, new Vector2(perimeter, 1));
            var b0 = mesh.Vertex(new Vector3(b.Position.X, -0.5f, b.Position.Y), nb, new Vector2(perimeter, 0));
            mesh.Quad(a0, a1, b1, b0);
        }
    }

    /// <summary>The outline of a polygon with sharp corners: every edge gets its own two points carrying the edge's
    /// outward normal (outward is away from <paramref name="centre"/>, right for convex and star-shaped polygons).</summary>
    public static List<OutlinePoint> Sharp(IReadOnlyList<Vector2> polygon, Vector2 centre)
    {
        var outline = new List<OutlinePoint>();
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            var edge = b - a;
            var n = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            if (Vector2.Dot(n, (a + b) / 2f - centre) < 0) n = -n;
            outline.Add(new OutlinePoint(a, n));
            outline.Add(new OutlinePoint(b, n));
        }
        return outline;
    }

    private static void Cap(MeshBuilder mesh, IReadOnlyList<OutlinePoint> outline, Vector2 centre, float y, Vector3 normal, Func<Vector2, Vector2> uv)
    {
        var c = mesh.Vertex(new Vector3(centre.X, y, centre.Y), normal, uv(centre));
        var first = mesh.VertexCount;
        foreach (var p in outline)
            mesh.Vertex(new Vector3(p.Position.X, y, p.Position.Y), normal, uv(p.Position));
        for (var i = 0; i < outline.Count; i++)
            mesh.Triangle(c, first + i, first + (i + 1) % outline.Count);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<OutlinePoint> outline)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p.Position);
            max = Vector2.Max(max, p.Position);
        }
        return (min, max);
    }
}
