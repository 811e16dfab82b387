using Ludo.Engine.Scene;
using Ludo.Engine.Systems;

namespace Ludo.Engine.Animation;

/// <summary>Advances the time in state of every active <see cref="AnimationStates"/> once a frame.</summary>
public sealed class AnimationSystem : IWorldSystem
{
    private readonly World _world;

    /// <summary>The animation system of <paramref name="world"/>; <see cref="AnimationStates"/> makes it on creation.</summary>
    public AnimationSystem(World world) => _world = world;

    /// <inheritdoc/>
    public void Frame(float frameSeconds)
    {
        foreach (var states in _world.FindComponents<AnimationStates>().ToList())
            if (states.IsActive) states.Advance(frameSeconds);
    }

    /// <inheritdoc/>
    public void PhysicsStep(float stepSeconds)
    {
    }

    /// <inheritdoc/>
    public void Forget(SceneObject destroyed)
    {
    }
}
