using System.Numerics;
using Ludo.Engine.Rendering;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>One shape to draw this frame: its mesh, a coarser mesh for the shadow pass, the matrix from the mesh to the
/// world (engine convention) and its look.</summary>
public readonly record struct DrawItem(Mesh Mesh, Mesh ShadowMesh, Matrix4x4 World, MeshRenderer Look, Vector3 Centre, float Extent)
{
    /// <summary>The model matrix in raylib's layout.</summary>
    public Matrix4x4 Model => MatrixConvert.ToRaylib(World);

    public bool CastsShadow => Look.CastsShadow;

    public bool IsTransparent => Look.Color.A < 255;
}
