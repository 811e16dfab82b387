/*
 * Checks the particle effect over time: how long it lives, where its particles start and how they
 * move and fade, and that its randomness is kept apart from the game's. Effect() creates a
 * component with a rate of 60 per second, 0.5 s of emission and a particle lifetime of 0.8 s. Each
 * test changes some settings, advances the world and inspects IsAlive, IsEmitting and Particles.
 * The times in the tests follow from those defaults.
 */
using System.Numerics;
using Ludo.Engine.Effects;
using Ludo.Engine.Rendering;

namespace Ludo.Engine.Tests.Effects;

public class ParticleEffectTests
{
    /// <summary>
    /// Returns the effect without playing it; the caller adjusts the settings first and then calls
    /// Play or sets PlayOnStart.
    /// </summary>
    private static ParticleEffect Effect(World world, Vector3 at = default)
    {
        var effect = world.CreateObject("Sparks", at).AddComponent<ParticleEffect>();
        effect.Rate = 60f;
        effect.Duration = 0.5f;
        effect.Lifetime = 0.8f;
        return effect;
    }

    [Fact]
    public void EffectLivesForItsDurationPlusTheLastParticlesLifetime()
    {
        var world = new World();
        var effect = Effect(world);
        Assert.False(effect.IsAlive);
        effect.Play();

        // The checkpoints are 0.45, 0.55, 1.2 and 1.4 s. Emission ends at 0.5 s and the last
        // particles, born just before, die by about 1.3 s, so the third check still finds some and
        // the fourth finds none.
        world.Advance(0.45);
        Assert.True(effect.IsEmitting);
        world.Advance(0.1);
        Assert.False(effect.IsEmitting);
        world.Advance(0.65);
        Assert.True(effect.IsAlive);
        Assert.NotEmpty(effect.Particles);
        world.Advance(0.2);

        Assert.False(effect.IsAlive);
        Assert.Empty(effect.Particles);
    }

    [Fact]
    public void SpawnedCopyOfAHiddenTemplatePlaysByItselfWhileTheTemplateStaysQuiet()
    {
        var world = new World();
        var template = Effect(world);
        template.Loop = true;
        template.PlayOnStart = true;
        template.Owner.SetActive(false);
        // The hidden template gets no start call, so PlayOnStart has no effect on it during this
        // time.
        world.Advance(0.2);

        var copy = world.Instantiate(template.Owner, new Vector3(3, 0, 0), Quaternion.Identity);
        // The clone is hidden like its template; showing it lets its own start run, which begins
        // the effect.
        copy.SetActive(true);
        world.Advance(0.2);

        Assert.False(template.IsAlive);
        Assert.True(copy.GetComponent<ParticleEffect>()!.IsEmitting);
        Assert.NotEmpty(copy.GetComponent<ParticleEffect>()!.Particles);
    }

    [Fact]
    public void LoopingEffectStaysAliveUntilStopped()
    {
        var world = new World();
        var effect = Effect(world);
        effect.Loop = true;
        effect.Play();

        world.Advance(10.0);
        Assert.True(effect.IsAlive && effect.IsEmitting);
        effect.Stop();
        // Stopping ends emission only. Particles born just before live for 0.8 s, so some remain
        // after 0.7 s and none after 0.9 s.
        world.Advance(0.7);
        Assert.True(effect.IsAlive);
        world.Advance(0.2);

        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void BurstParticlesFlyFallFadeAndShrink()
    {
        var world = new World();
        var effect = Effect(world, new Vector3(0f, 1f, 0f));
        // Without a rate the burst is the only source, so all 12 particles have the same age.
        effect.Rate = 0f;
        effect.Burst = 12;
        effect.Spread = 0f;
        effect.Speed = 4f;
        effect.Gravity = 8f;
        effect.StartColor = new Rgba(255, 200, 0);
        effect.EndColor = new Rgba(255, 0, 0, 0);
        effect.StartSize = 0.2f;
        effect.EndSize = 0f;
        effect.Lifetime = 1f;
        effect.Play();

        world.Advance(0.5);

        Assert.Equal(12, effect.Particles.Count);
        foreach (var p in effect.Particles)
        {
            // Launched straight up at 4 u/s under 8 u/s²: about 1 + 4·0.5 − 4·0.25 = 2 after half a second.
            Assert.Equal(2f, p.Position.Y, 0.1f);
            // Speed is 4 − 8·0.5 = 0, the top of the flight. At half the lifetime the other values
            // are halfway too: size 0.1, green 100 and alpha about 127.
            Assert.Equal(0f, p.Velocity.Y, 0.2f);
            Assert.Equal(0.1f, p.Size, 0.02f);
            Assert.InRange(p.Color.G, 80, 120);
            Assert.InRange(p.Color.A, 110, 145);
        }
    }

    [Fact]
    public void RingReleasesParticlesOnItsCircle()
    {
        var world = new World();
        var effect = Effect(world, new Vector3(2f, 0.5f, -1f));
        effect.Shape = EmitterShape.Ring;
        effect.RingRadius = 0.75f;
        // Without speed the particles stay where they were released, so their positions show the
        // ring itself.
        effect.Speed = 0f;
        effect.Play();

        world.Advance(0.3);

        // 60 per second over 0.3 s gives about 18; the bound of 15 leaves room for frame rounding.
        Assert.True(effect.Particles.Count >= 15);
        foreach (var p in effect.Particles)
        {
            // The ring lies flat in the XZ plane around the effect, so the distance leaves out Y,
            // which must stay at the emitter's height.
            Assert.Equal(0.75f, Vector2.Distance(new Vector2(p.Position.X, p.Position.Z), new Vector2(2f, -1f)), 4);
            Assert.Equal(0.5f, p.Position.Y, 4);
        }
        var angles = effect.Particles.Select(p => MathF.Atan2(p.Position.Z + 1f, p.Position.X - 2f)).ToList();
        // Correct distances alone would also fit particles released at one point; an angle range
        // above half a turn rules that out.
        Assert.True(angles.Max() - angles.Min() > MathF.PI, "particles bunched on one side of the ring");
    }

    [Fact]
    public void ParticlesRepeatExactlyAndLeaveTheGameDrawsAlone()
    {
        // Returns the particles and the next number from the world's seeded random source. That
        // draw comes after the effect has run, so any number the effect took from the same source
        // would shift it.
        static (List<Particle> Particles, int NextDraw) Run(bool withEffect)
        {
            var world = new World(random: new Randomness.SeededRandom(42));
            if (withEffect)
            {
                var effect = Effect(world);
                effect.Spread = 90f;
                effect.Play();
            }
            world.Advance(0.4);
            // The run without an effect finds no component and yields an empty list.
            return (world.FindComponent<ParticleEffect>()?.Particles.ToList() ?? [], world.Random.Range(0, 1_000_000));
        }

        var first = Run(withEffect: true);
        var second = Run(withEffect: true);
        var plain = Run(withEffect: false);

        Assert.NotEmpty(first.Particles);
        Assert.Equal(first.Particles, second.Particles);
        Assert.Equal(plain.NextDraw, first.NextDraw);
    }
}
