using System.Numerics;

namespace Ludo.Engine.Physics;

/// <summary>Entry distances of a ray into simple solids; a ray starting inside a solid does not count as hitting it.</summary>
internal static class RayShapes
{
    /// <summary>Slab test against the box [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float? Box(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max)
    {
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) return null;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return null;
        }
        return near >= 0f ? near : null;
    }

    /// <summary>Entry into the sphere of <paramref name="radius"/> around <paramref name="centre"/>; <paramref name="direction"/> is a unit vector.</summary>
    public static float? Sphere(Vector3 origin, Vector3 direction, Vector3 centre, float radius)
    {
        var toOrigin = origin - centre;
        var b = Vector3.Dot(toOrigin, direction);
        var c = toOrigin.LengthSquared() - radius * radius;
        if (c <= 0f) return null;
        var discriminant = b * b - c;
        if (discriminant < 0f) return null;
        var t = -b - MathF.Sqrt(discriminant);
        return t >= 0f ? t : null;
    }
}
