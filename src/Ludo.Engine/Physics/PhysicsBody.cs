using System.Numerics;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Physics;

/// <summary>Lets the physics world move its object: a body with gravity falls and comes to rest on the top of the
/// nearest collider below it. A kinematic body is moved only by game code and tweens.</summary>
public sealed class PhysicsBody : Behaviour
{
    /// <summary>Physics leaves the object where game code puts it.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>The body falls.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>True while the body stands on a collider with no velocity.</summary>
    public bool IsResting { get; internal set; }

    /// <summary>Makes sure the physics world steps this body.</summary>
    protected internal override void OnCreate() => World.Physics();
}
