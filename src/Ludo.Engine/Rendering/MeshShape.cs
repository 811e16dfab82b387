namespace Ludo.Engine.Rendering;

/// <summary>The procedural shapes a host knows how to draw. Every shape is centred on its object's origin and
/// spans <see cref="MeshRenderer.Size"/> (scaled by the object's world scale).</summary>
public enum MeshShape
{
    /// <summary>A box of Size.X by Size.Y by Size.Z.</summary>
    Box,
    /// <summary>A box with rounded vertical edges (a board tile); Size as a box, <see cref="MeshRenderer.Rounding"/> the corner radius.</summary>
    RoundedTile,
    /// <summary>An upright cylinder: diameter Size.X (and Size.Z), height Size.Y.</summary>
    Cylinder,
    /// <summary>A sphere or ellipsoid with diameters Size.</summary>
    Sphere,
    /// <summary>An upright cone: base diameter Size.X, height Size.Y, tip up.</summary>
    Cone,
    /// <summary>A flat horizontal plane of Size.X by Size.Z, facing up.</summary>
    Plane,
    /// <summary>A flat five-pointed star lying on the ground, outer diameter Size.X, thickness Size.Y.</summary>
    Star,
    /// <summary>A flat triangle lying on the ground: its base edge runs along local x (Size.X long) at z = −Size.Z/2,
    /// its apex is at z = +Size.Z/2; thickness Size.Y.</summary>
    Triangle,
    /// <summary>A flat ring lying on the ground: outer diameter Size.X, thickness Size.Y, inner diameter Size.Z.</summary>
    Ring,
}
