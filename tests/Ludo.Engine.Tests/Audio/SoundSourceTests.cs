/*
 * Plays clips through SoundSource components on a world whose output is a SilentAudioOutput, which
 * records what was started and at which volume. Time passes only through Advance or Tick, so a
 * clip's end is exact and needs no waiting. A source's Voice is the handle by which the world's
 * audio and the output know its playing sound.
 */
using System.Numerics;
using Ludo.Engine.Audio;

namespace Ludo.Engine.Tests.Audio;

public class SoundSourceTests
{
    private static readonly SoundClip Dice = new("dice", 0.5f);

    private static SoundSource Source(World world, string name = "Die", SoundClip? clip = null)
    {
        var source = world.CreateObject(name).AddComponent<SoundSource>();
        source.Clip = clip ?? Dice;
        return source;
    }

    [Fact]
    public void ClipPlaysForItsLengthOnTheWorldClock()
    {
        var world = new World();
        var source = Source(world);
        Assert.False(source.IsPlaying);

        source.Play();
        // The clip lasts 0.5 seconds: at 0.45 it still plays, and at 0.55 it has ended.
        world.Advance(0.45);
        Assert.True(source.IsPlaying);
        world.Advance(0.1);

        Assert.False(source.IsPlaying);
        Assert.Equal(["dice"], ((SilentAudioOutput)world.Audio().Output).Played);
    }

    [Fact]
    public void LoopingClipPlaysUntilStopped()
    {
        var world = new World();
        var source = Source(world);
        source.Loop = true;

        source.Play();
        world.Advance(3.0);
        Assert.True(source.IsPlaying);
        source.Stop();

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayingAgainRestartsTheClip()
    {
        var world = new World();
        var source = Source(world);
        source.Play();
        world.Advance(0.4);

        source.Play();
        // In all 0.8 seconds have passed, more than the clip's 0.5, but only 0.4 since the second
        // Play.
        world.Advance(0.4);

        Assert.True(source.IsPlaying);
        // Played keeps an entry for each start, so the restart counts as a second one.
        Assert.Equal(2, ((SilentAudioOutput)world.Audio().Output).Played.Count);
    }

    [Fact]
    public void GlobalVolumeScalesEverySourceAndZeroSilencesThemAll()
    {
        var world = new World();
        var output = (SilentAudioOutput)world.Audio().Output;
        var music = Source(world, "Music", new SoundClip("theme", 30f));
        music.Volume = 0.8f;
        var step = Source(world, "Goti", new SoundClip("step", 5f));
        step.Volume = 0.5f;
        music.Play();
        step.Play();
        // Voice is nullable, so this helper is for sources that have been played.
        static int Voice(SoundSource s) => s.Voice!.Value;

        // A voice's volume is the source's times the global one: 0.8 × 0.5 = 0.4 and 0.5 × 0.5 =
        // 0.25, applied to voices already playing.
        world.Audio().Volume = 0.5f;
        Assert.Equal(0.4f, output.VolumeOf(Voice(music))!.Value, 5);
        Assert.Equal(0.25f, output.VolumeOf(Voice(step))!.Value, 5);
        world.Audio().Volume = 0f;
        // A sound started while the global volume is zero still gets a voice, silent like the
        // others.
        var late = world.Audio().Play(new SoundClip("click", 1f), 1f);

        Assert.Equal(0f, output.VolumeOf(Voice(music)));
        Assert.Equal(0f, output.VolumeOf(Voice(step)));
        Assert.Equal(0f, output.VolumeOf(late));
        world.Audio().Volume = 1f;
        // With the global volume back at 1, a new source volume reaches the playing voice
        // unscaled.
        step.Volume = 0.3f;
        Assert.Equal(0.3f, output.VolumeOf(Voice(step))!.Value, 5);
    }

    [Fact]
    public void SoundOfADestroyedObjectStops()
    {
        var world = new World();
        var source = Source(world);
        source.Loop = true;
        source.Play();
        // The handle is taken before the object is destroyed, so the voice can still be asked
        // about afterwards.
        var voice = source.Voice!.Value;

        world.Destroy(source.Owner);
        world.Tick(1f / 60f);

        Assert.False(world.Audio().IsPlaying(voice));
        // The output is asked as well, because a voice forgotten only by the world's audio would
        // go on sounding.
        Assert.False(world.Audio().Output.IsPlaying(voice));
    }

    [Fact]
    public void CloneOfAPlayingSourceStartsSilent()
    {
        var world = new World();
        var source = Source(world);
        source.Loop = true;
        source.Play();

        var copy = world.Instantiate(source.Owner, Vector3.Zero, Quaternion.Identity).GetComponent<SoundSource>()!;
        // If the clone shared the original's voice, this Stop would silence the original too.
        copy.Stop();

        Assert.False(copy.IsPlaying);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void BadSettingsAreRefused()
    {
        var world = new World();
        // This source is made without the Source helper, which would give it a clip.
        var source = world.CreateObject("Mute").AddComponent<SoundSource>();

        Assert.Contains("no clip", Assert.Throws<InvalidOperationException>(source.Play).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Volume = 1.5f);
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Audio().Volume = -0.1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundClip("dice", 0f));
        // The refused 1.5 left the volume at its starting value.
        Assert.Equal(1f, source.Volume);
    }
}
