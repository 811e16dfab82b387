namespace Ludo.Engine.Effects;

/// <summary>Where a <see cref="ParticleEffect"/> releases its particles.</summary>
public enum EmitterShape
{
    /// <summary>At the effect object's position.</summary>
    Point,
    /// <summary>On a circle of <see cref="ParticleEffect.RingRadius"/> in the effect object's local x–z plane.</summary>
    Ring,
}
