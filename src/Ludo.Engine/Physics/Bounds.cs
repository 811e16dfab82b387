using System.Numerics;

namespace Ludo.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>True when the vertical line through (<paramref name="x"/>, <paramref name="z"/>) passes through the box.</summary>
    public bool CoversColumn(float x, float z) => x >= Min.X && x <= Max.X && z >= Min.Z && z <= Max.Z;
}
