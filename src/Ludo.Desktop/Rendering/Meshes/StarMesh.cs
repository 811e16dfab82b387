/*
 * Lists ten outline points alternating between tip and notch, then has Prism extrude them around
 * the origin.
 */
using System.Numerics;

namespace Ludo.Desktop.Rendering.Meshes;

/// <summary>A flat five-pointed star of outer diameter 1 and height 1, one point toward +z.</summary>
public static class StarMesh
{
    private const float InnerRatio = 0.4f;

    public static MeshBuilder Build()
    {
        var points = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            // Even i are tips at radius 0.5, odd i notches at 0.2; angles start at 90° (+z) and
            // step 36°.
            var radius = i % 2 == 0 ? 0.5f : 0.5f * InnerRatio;
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            points.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
        var mesh = new MeshBuilder();
        Prism.Extrude(mesh, Prism.Sharp(points, Vector2.Zero), Vector2.Zero);
        return mesh;
    }
}
