namespace Ludo.Engine.Physics;

/// <summary>The solid a <see cref="Collider"/> occupies.</summary>
public enum ColliderShape
{
    /// <summary>A box of <see cref="Collider.Size"/> around <see cref="Collider.Center"/>, turning and scaling with its object.</summary>
    Box,
    /// <summary>A sphere of <see cref="Collider.Radius"/> around <see cref="Collider.Center"/>, scaled by the object's largest scale axis.</summary>
    Sphere,
}
