/*
 * Finds the clips by reflecting over the public static SoundClip fields, so a newly added clip is
 * tested without touching this class.
 */
using System.Reflection;
using Ludo.Desktop.Audio;
using Ludo.Engine.Audio;
using Ludo.Game.Scenes;

namespace Ludo.Desktop.Tests;

public sealed class SoundTests
{
    public static TheoryData<string> GameClips => new(typeof(SoundClips)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(SoundClip))
        .Select(f => f.Name));

    [Theory]
    [MemberData(nameof(GameClips))]
    public void EveryClipTheGamePlaysIsSynthesizedAtItsLengthAndWithinFullScale(string field)
    {
        var clip = (SoundClip)typeof(SoundClips).GetField(field)!.GetValue(null)!;

        Assert.True(ClipRecipes.All.TryGetValue(clip.Key, out var recipe), $"No recipe makes '{clip.Key}'.");
        var samples = recipe().Samples.ToArray();
        // Samples divided by the rate give seconds, which may differ from the declared length by a
        // millisecond.
        Assert.Equal(clip.Length, (float)samples.Length / SampleBuffer.SampleRate, 0.001f);
        var peak = samples.Max(MathF.Abs);
        // The floor of 0.2 fails a recipe that yields near silence.
        Assert.InRange(peak, 0.2f, 1f);
    }

    [Fact]
    public void TheMusicLoopFadesOutBeforeItsEndSoItRepeatsWithoutAClick()
    {
        var music = ClipRecipes.All[SoundClips.Music.Key]().Samples;

        // A last sample far from zero would jump at the wrap and be heard.
        Assert.InRange(MathF.Abs(music[^1]), 0f, 0.01f);
    }
}
