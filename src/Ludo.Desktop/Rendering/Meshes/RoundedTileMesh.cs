using System.Numerics;

namespace Ludo.Desktop.Rendering.Meshes;

/// <summary>A tile whose four vertical edges are rounded, smooth-shaded round the corners. Its footprint is made at the
/// real width and depth (so the corners stay round on any footprint) and its height is 1, scaled when drawn.</summary>
public static class RoundedTileMesh
{
    public static MeshBuilder Build(float width, float depth, float radius, int cornerSegments)
    {
        var r = Math.Clamp(radius, 0f, Math.Min(width, depth) / 2f);
        var hx = width / 2f - r;
        var hz = depth / 2f - r;
        var outline = new List<Prism.OutlinePoint>();
        (float X, float Z, float Start)[] corners = [(hx, hz, 0f), (-hx, hz, 90f), (-hx, -hz, 180f), (hx, -hz, 270f)];
        foreach (var (cx, cz, start) in corners)
            for (var s = 0; s <= cornerSegments; s++)
            {
                var a = (start + 90f * s / cornerSegments) * MathF.PI / 180f;
                var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
                outline.Add(new Prism.OutlinePoint(new Vector2(cx, cz) + n * r, n));
            }
        var mesh = new MeshBuilder();
        Prism.Extrude(mesh, outline, Vector2.Zero);
        return mesh;
    }
}
