using System.Numerics;
using Ludo.Engine.Randomness;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Effects;

/// <summary>A particle emitter: once played it releases particles for <see cref="Duration"/> seconds (or until stopped,
/// when it loops); each particle flies, falls, changes colour and size, and dies after <see cref="Lifetime"/>.
/// The <see cref="EffectsSystem"/> steps it every frame.</summary>
public sealed class ParticleEffect : Behaviour
{
    private readonly List<Particle> _particles = [];
    private bool _emitting;
    private int _pendingBurst;
    private float _elapsed;
    private float _carry;

    /// <summary>Particles released per second while emitting.</summary>
    public float Rate { get; set; } = 20f;

    /// <summary>Particles released at once when the effect is played.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds of emission after <see cref="Play"/>, unless the effect loops.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Emit until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Launch speed in units per second.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles launch into (180: every way).</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>Downward acceleration on particles, units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Colour at birth.</summary>
    public Rgba StartColor { get; set; } = Rgba.White;

    /// <summary>Colour at death (the colour fades from start to end over the lifetime).</summary>
    public Rgba EndColor { get; set; } = Rgba.White.WithAlpha(0);

    /// <summary>Size at birth in world units.</summary>
    public float StartSize { get; set; } = 0.1f;

    /// <summary>Size at death.</summary>
    public float EndSize { get; set; }

    /// <summary>Where particles are released.</summary>
    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    /// <summary>The circle's radius for <see cref="EmitterShape.Ring"/>, in the object's local units.</summary>
    public float RingRadius { get; set; } = 0.5f;

    /// <summary>Most particles alive at once; emission pauses at the cap.</summary>
    public int MaxParticles { get; set; } = 400;

    /// <summary>The live particles.</summary>
    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>True while the effect releases particles.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>True while the effect will still emit or has live particles.</summary>
    public bool IsAlive => _emitting || _pendingBurst > 0 || _particles.Count > 0;

    /// <summary>Starts (or restarts) emission; particles already flying carry on.</summary>
    public void Play()
    {
        _emitting = true;
        _pendingBurst = Math.Max(0, Burst);
        _elapsed = 0f;
        _carry = 0f;
    }

    /// <summary>Stops emission; live particles finish their lives unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        _pendingBurst = 0;
        if (clear) _particles.Clear();
    }

    /// <summary>Starts emitting by itself when its object first takes part in a frame (a spawned effect).</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Makes sure the effects system steps this effect.</summary>
    protected internal override void OnCreate() => World.System<EffectsSystem>();

    /// <summary>Starts emitting when <see cref="PlayOnStart"/> is set.</summary>
    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    internal void Step(float dt, IRandomSource random)
    {
        Age(dt);
        if (!_emitting) return;
        _carry += Rate * dt;
        var count = _pendingBurst + (int)_carry;
        _carry -= (int)_carry;
        _pendingBurst = 0;
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++) _particles.Add(Spawn(random));
        _elapsed += dt;
        if (!Loop && _elapsed >= Duration) _emitting = false;
    }

    private void Age(float dt)
    {
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            var age = p.Age + dt;
            if (age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            var velocity = p.Velocity - new Vector3(0f, Gravity * dt, 0f);
            var t = age / p.Lifetime;
            _particles[i] = p with
            {
                Position = p.Position + velocity * dt,
                Velocity = velocity,
                Age = age,
                Size = StartSize + (EndSize - StartSize) * t,
                Color = Mix(StartColor, EndColor, t),
            };
        }
    }

    private Particle Spawn(IRandomSource random)
    {
        var rotation = Transform.Rotation;
        var origin = Transform.Position;
        if (Shape == EmitterShape.Ring)
        {
            var a = random.Value() * MathF.Tau;
            var m = Transform.LocalToWorld;
            origin = Vector3.Transform(new Vector3(MathF.Cos(a) * RingRadius, 0f, MathF.Sin(a) * RingRadius), m);
        }
        var cosSpread = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * MathF.PI / 180f);
        var cosTheta = 1f - random.Value() * (1f - cosSpread);
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var phi = random.Value() * MathF.Tau;
        var direction = Vector3.Transform(new Vector3(sinTheta * MathF.Cos(phi), cosTheta, sinTheta * MathF.Sin(phi)), rotation);
        return new Particle(origin, direction * Speed, StartSize, StartColor, 0f, Lifetime);
    }

    private static Rgba Mix(Rgba a, Rgba b, float t)
    {
        static byte Channel(byte x, byte y, float t) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new Rgba(Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));
    }
}
