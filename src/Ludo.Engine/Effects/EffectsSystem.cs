using Ludo.Engine.Randomness;
using Ludo.Engine.Scene;
using Ludo.Engine.Systems;

namespace Ludo.Engine.Effects;

/// <summary>Steps every active <see cref="ParticleEffect"/> once a frame. Particles draw from the system's own seeded
/// source, not from the world's, so effects are repeatable yet never shift a game draw such as a die roll.</summary>
public sealed class EffectsSystem : IWorldSystem
{
    /// <summary>The seed of <see cref="Random"/> unless a host or test sets another source.</summary>
    public const int DefaultSeed = 7919;

    private readonly World _world;

    /// <summary>The effects system of <paramref name="world"/>; a <see cref="ParticleEffect"/> makes it on creation.</summary>
    public EffectsSystem(World world) => _world = world;

    /// <summary>The random source of particle launches.</summary>
    public IRandomSource Random { get; set; } = new SeededRandom(DefaultSeed);

    /// <inheritdoc/>
    public void Frame(float frameSeconds)
    {
        foreach (var effect in _world.FindComponents<ParticleEffect>().ToList())
            if (effect.IsActive) effect.Step(frameSeconds, Random);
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
