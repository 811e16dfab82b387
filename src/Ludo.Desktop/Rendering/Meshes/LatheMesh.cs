using System.Numerics;

namespace Ludo.Desktop.Rendering.Meshes;

/// <summary>Solids of revolution round the y axis (sphere, cylinder, cone), centred on the origin with height 1 and
/// diameter 1. Every ring of vertices is shared by its neighbours, so a smooth side costs one vertex per point; a sharp
/// rim repeats its profile point with a second normal. Indexed meshes keep the software rasteriser's vertex work small.</summary>
public static class LatheMesh
{
    /// <summary>A point of the profile: distance from the axis, height, and the normal in the (out, up) plane.</summary>
    private readonly record struct ProfilePoint(float Radius, float Y, Vector2 Normal);

    public static MeshBuilder Sphere(int segments, int rings)
    {
        var profile = new List<ProfilePoint>();
        for (var i = 0; i <= rings; i++)
        {
            var a = MathF.PI * i / rings;
            var n = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            profile.Add(new ProfilePoint(n.X * 0.5f, n.Y * 0.5f, n));
        }
        return Revolve(profile, segments);
    }

    public static MeshBuilder Cylinder(int segments) => Revolve(
    [
        new(0f, -0.5f, new Vector2(0, -1)),
        new(0.5f, -0.5f, new Vector2(0, -1)),
        new(0.5f, -0.5f, Vector2.UnitX),
        new(0.5f, 0.5f, Vector2.UnitX),
        new(0.5f, 0.5f, new Vector2(0, 1)),
        new(0f, 0.5f, new Vector2(0, 1)),
    ], segments);

    public static MeshBuilder Cone(int segments)
    {
        var slope = Vector2.Normalize(new Vector2(1f, 0.5f));
        return Revolve(
        [
            new(0f, -0.5f, new Vector2(0, -1)),
            new(0.5f, -0.5f, new Vector2(0, -1)),
            new(0.5f, -0.5f, slope),
            new(0f, 0.5f, slope),
        ], segments);
    }

    private static MeshBuilder Revolve(IReadOnlyList<ProfilePoint> profile, int segments)
    {
        var mesh = new MeshBuilder();
        for (var s = 0; s <= segments; s++)
        {
            var a = MathF.Tau * s / segments;
            var (sin, cos) = MathF.SinCos(a);
            for (var i = 0; i < profile.Count; i++)
            {
                var p = profile[i];
                var position = new Vector3(cos * p.Radius, p.Y, sin * p.Radius);
                var normal = new Vector3(cos * p.Normal.X, p.Normal.Y, sin * p.Normal.X);
                mesh.Vertex(position, normal, new Vector2((float)s / segments, (float)i / (profile.Count - 1)));
            }
        }
        var n = profile.Count;
        for (var s = 0; s < segments; s++)
            for (var i = 0; i < n - 1; i++)
            {
                var (low, high) = (profile[i], profile[i + 1]);
                // A sharp rim repeats its point (a band of no area) and the axis is one point (a quad there is one
                // triangle): a software rasteriser sets up every triangle, so those are left out.
                if (low.Radius == high.Radius && low.Y == high.Y) continue;
                var a = s * n + i;
                var b = (s + 1) * n + i;
                if (OnAxis(low)) mesh.Triangle(a, a + 1, b + 1);
                else if (OnAxis(high)) mesh.Triangle(a, b + 1, b);
                else mesh.Quad(a, a + 1, b + 1, b);
            }
        return mesh;
    }

    private static bool OnAxis(ProfilePoint p) => MathF.Abs(p.Radius) < 1e-6f;
}
