namespace Ludo.Engine.Physics;

/// <summary>Reaches a world's physics.</summary>
public static class PhysicsExtensions
{
    /// <summary>The world's physics (made on first use).</summary>
    public static PhysicsWorld Physics(this World world) => world.System<PhysicsWorld>();
}
