using System.Numerics;
using Ludo.Engine.Projection;
using Ludo.Engine.Scene;
using Ludo.Engine.Systems;

namespace Ludo.Engine.Physics;

/// <summary>Ray queries against colliders, and vertical settling of falling bodies onto the colliders beneath them.
/// No general rigid-body solving: a falling body lands on the highest collider top under its centre and rests there.</summary>
public sealed class PhysicsWorld : IWorldSystem
{
    private readonly World _world;

    /// <summary>Physics for <paramref name="world"/>; obtain it with <see cref="PhysicsExtensions.Physics"/>.</summary>
    public PhysicsWorld(World world) => _world = world;

    /// <summary>Downward acceleration in units per second squared; a little above Earth's so figures drop crisply.</summary>
    public float Gravity { get; set; } = 12f;

    /// <summary>How far a body's bottom may sit inside a surface and still be lifted onto it rather than fall past it.</summary>
    public float LandingTolerance { get; set; } = 0.05f;

    /// <summary>The nearest enabled collider on a shown object within <paramref name="maxDistance"/> along the ray, or null.</summary>
    public RayHit? CastRay(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        RayHit? best = null;
        foreach (var hit in Hits(ray, maxDistance))
            if (best is not { } b || hit.Distance < b.Distance) best = hit;
        return best;
    }

    /// <summary>Every enabled collider on a shown object within <paramref name="maxDistance"/> along the ray, nearest first.</summary>
    public IReadOnlyList<RayHit> CastRayAll(Ray ray, float maxDistance = float.PositiveInfinity)
        => Hits(ray, maxDistance).OrderBy(h => h.Distance).ToList();

    /// <summary>The nearest collider under <paramref name="screenPoint"/> (pixels, bottom-left origin) seen from the main
    /// camera, or null when nothing is hit or there is no main camera.</summary>
    public RayHit? CastRayFromMainCamera(Vector2 screenPoint, float maxDistance = float.PositiveInfinity)
        => _world.MainProjection() is { } projection ? CastRay(projection.RayThrough(screenPoint), maxDistance) : null;

    private IEnumerable<RayHit> Hits(Ray ray, float maxDistance)
    {
        foreach (var collider in _world.FindComponents<Collider>())
        {
            if (!collider.Enabled) continue;
            if (collider.Intersect(ray) is { } d && d <= maxDistance)
                yield return new RayHit(collider.Owner, collider, d, ray.PointAt(d));
        }
    }

    /// <inheritdoc/>
    public void PhysicsStep(float stepSeconds)
    {
        var colliders = _world.FindComponents<Collider>().Where(c => c.Enabled).ToList();
        foreach (var body in _world.FindComponents<PhysicsBody>().ToList())
            if (body.IsActive && !body.IsKinematic) Step(body, colliders, stepSeconds);
    }

    private void Step(PhysicsBody body, List<Collider> colliders, float dt)
    {
        var velocity = body.Velocity;
        if (body.UseGravity) velocity.Y -= Gravity * dt;
        var position = body.Transform.Position + velocity * dt;
        if (!body.UseGravity)
        {
            body.Transform.Position = position;
            body.Velocity = velocity;
            body.IsResting = false;
            return;
        }

        var own = body.Owner.GetComponentsInChildren<Collider>().Where(c => c.Enabled).ToList();
        var bottomOffset = own.Count == 0 ? 0f : own.Min(c => c.WorldBounds().Min.Y) - body.Transform.Position.Y;
        var previousBottom = body.Transform.Position.Y + bottomOffset;
        var support = SupportTop(position.X, position.Z, previousBottom + LandingTolerance, colliders, own);
        if (support is { } top && position.Y + bottomOffset <= top)
        {
            position.Y = top - bottomOffset;
            velocity = Vector3.Zero;
            body.IsResting = true;
        }
        else
        {
            body.IsResting = false;
        }
        body.Transform.Position = position;
        body.Velocity = velocity;
    }

    /// <summary>The highest collider top in the column at (x, z) that lies no higher than <paramref name="ceiling"/>.</summary>
    private static float? SupportTop(float x, float z, float ceiling, List<Collider> colliders, List<Collider> exclude)
    {
        float? best = null;
        foreach (var collider in colliders)
        {
            if (exclude.Contains(collider)) continue;
            var bounds = collider.WorldBounds();
            if (!bounds.CoversColumn(x, z) || bounds.Min.Y > ceiling) continue;
            var down = new Ray(new Vector3(x, bounds.Max.Y + 1f, z), -Axes.Up);
            if (collider.Intersect(down) is not { } d) continue;
            var top = down.Origin.Y - d;
            if (top <= ceiling && (best is not { } b || top > b)) best = top;
        }
        return best;
    }

    /// <inheritdoc/>
    public void Frame(float frameSeconds)
    {
    }

    /// <inheritdoc/>
    public void Forget(SceneObject destroyed)
    {
    }
}
