using System.Numerics;
using Ludo.Engine.Projection;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Physics;

/// <summary>A solid box or sphere on a scene object, in the object's local space: rays hit it and falling bodies rest on it.</summary>
public sealed class Collider : Component
{
    /// <summary>The solid's shape.</summary>
    public ColliderShape Shape { get; set; } = ColliderShape.Box;

    /// <summary>The solid's centre in local units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's extent in local units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The sphere's radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>A switched-off collider is neither hit by rays nor stood on.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>True when the collider takes part: switched on and on a shown object.</summary>
    public bool IsActive => Enabled && !Owner.IsDestroying && Owner.ActiveInHierarchy;

    /// <summary>A box collider of <paramref name="size"/> around <paramref name="center"/>.</summary>
    public static Collider Box(Vector3 size, Vector3 center = default) => new() { Shape = ColliderShape.Box, Size = size, Center = center };

    /// <summary>A sphere collider of <paramref name="radius"/> around <paramref name="center"/>.</summary>
    public static Collider Sphere(float radius, Vector3 center = default) => new() { Shape = ColliderShape.Sphere, Radius = radius, Center = center };

    /// <summary>The world-space box that encloses the solid.</summary>
    public Bounds WorldBounds()
    {
        var m = Transform.LocalToWorld;
        var centre = Vector3.Transform(Center, m);
        Vector3 half;
        if (Shape == ColliderShape.Sphere)
        {
            half = new Vector3(WorldRadius(m));
        }
        else
        {
            var h = Size / 2f;
            half = new Vector3(
                MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        }
        return new Bounds(centre - half, centre + half);
    }

    /// <summary>The distance along <paramref name="ray"/> to where it enters the solid, or null when it misses it
    /// (a ray that starts inside the solid does not hit it).</summary>
    public float? Intersect(Ray ray)
    {
        var m = Transform.LocalToWorld;
        return Shape == ColliderShape.Sphere
            ? RayShapes.Sphere(ray.Origin, ray.Direction, Vector3.Transform(Center, m), WorldRadius(m))
            : IntersectBox(ray, m);
    }

    private float? IntersectBox(Ray ray, Matrix4x4 localToWorld)
    {
        if (!Matrix4x4.Invert(localToWorld, out var worldToLocal)) return null;
        // The direction is carried over unnormalised, so the local ray parameter is the world distance.
        var origin = Vector3.Transform(ray.Origin, worldToLocal);
        var direction = Vector3.TransformNormal(ray.Direction, worldToLocal);
        return RayShapes.Box(origin, direction, Center - Size / 2f, Center + Size / 2f);
    }

    private float WorldRadius(Matrix4x4 m)
    {
        var scale = new Vector3(
            new Vector3(m.M11, m.M12, m.M13).Length(),
            new Vector3(m.M21, m.M22, m.M23).Length(),
            new Vector3(m.M31, m.M32, m.M33).Length());
        return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
    }
}
