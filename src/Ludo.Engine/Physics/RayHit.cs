using System.Numerics;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Physics;

/// <summary>Where a ray met a collider: the collider's object (its name and tag say what was hit), the distance from
/// the ray's origin and the world point.</summary>
public readonly record struct RayHit(SceneObject Object, Collider Collider, float Distance, Vector3 Point);
