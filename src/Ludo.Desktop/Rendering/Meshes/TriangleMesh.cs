using System.Numerics;

namespace Ludo.Desktop.Rendering.Meshes;

/// <summary>A flat triangle of height 1 spanning a unit square: its base along x at z = −0.5, its apex at z = +0.5.</summary>
public static class TriangleMesh
{
    public static MeshBuilder Build()
    {
        Vector2[] corners = [new(-0.5f, -0.5f), new(0f, 0.5f), new(0.5f, -0.5f)];
        var centre = (corners[0] + corners[1] + corners[2]) / 3f;
        var mesh = new MeshBuilder();
        Prism.Extrude(mesh, Prism.Sharp(corners, centre), centre);
        return mesh;
    }
}
