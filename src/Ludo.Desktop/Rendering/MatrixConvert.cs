using System.Numerics;

namespace Ludo.Desktop.Rendering;

/// <summary>Conversions from the engine's matrices to raylib's. The engine uses the System.Numerics row-vector
/// convention (<c>v * M</c>, translation in the fourth row); raylib stores column-vector matrices in the same struct
/// (translation in the fourth column), so every matrix crosses over transposed.</summary>
public static class MatrixConvert
{
    /// <summary>Maps clip depth from 0..w (the engine's projection) to −w..w (OpenGL's), leaving x, y and w alone, so the
    /// full depth range is used and nothing changes on screen.</summary>
    private static readonly Matrix4x4 ZeroToOneDepthToGl = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    public static Matrix4x4 ToRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>The engine's projection (clip depth 0..1) as a raylib projection for OpenGL.</summary>
    public static Matrix4x4 ProjectionToRaylib(Matrix4x4 rowVectorProjection) => Matrix4x4.Transpose(rowVectorProjection * ZeroToOneDepthToGl);
}
