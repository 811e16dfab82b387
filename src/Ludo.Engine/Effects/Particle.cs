using System.Numerics;
using Ludo.Engine.Rendering;

namespace Ludo.Engine.Effects;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, in world space; the host draws it as a small billboard.</summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Size, Rgba Color, float Age, float Lifetime);
