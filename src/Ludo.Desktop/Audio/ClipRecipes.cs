namespace Ludo.Desktop.Audio;

/// <summary>How each of the game's sounds is made, by the key the game plays it under. Lengths match the clips the
/// game declares.</summary>
public static class ClipRecipes
{
    public static IReadOnlyDictionary<string, Func<SampleBuffer>> All { get; } = new Dictionary<string, Func<SampleBuffer>>(StringComparer.Ordinal)
    {
        ["dice-roll"] = DiceRoll,
        ["step"] = Step,
        ["capture"] = Capture,
        ["home"] = Home,
        ["win"] = Win,
        ["click"] = Click,
        ["music"] = Music,
    };

    /// <summary>A die rattling in a cup and tumbling out: knocks that come faster, then slower and softer.</summary>
    private static SampleBuffer DiceRoll()
    {
        var clip = new SampleBuffer(1.2f);
        var t = 0.02f;
        for (var i = 0; t < 1.05f; i++)
        {
            var loud = 1f - t / 1.2f;
            clip.Noise(t, 0.035f, 0.9f * loud, 120f, 2600f + 900f * clip.NextNoise(), highPass: true);
            clip.Tone(t, 0.04f, 520f + 140f * clip.NextNoise(), 0.25f * loud, 0.001f, 90f);
            t += 0.045f + 0.03f * (1f + clip.NextNoise()) + (t > 0.7f ? 0.05f : 0f);
        }
        return clip.Normalize(0.8f);
    }

    /// <summary>A figure tapping onto the next square: a short woody knock.</summary>
    private static SampleBuffer Step() => new SampleBuffer(0.18f)
        .Tone(0f, 0.18f, 880f, 0.6f, 0.001f, 38f, 0.3f)
        .Noise(0f, 0.02f, 0.5f, 200f, 4000f, highPass: true)
        .Normalize(0.6f);

    /// <summary>A figure knocked back home: a low thud with a rumble.</summary>
    private static SampleBuffer Capture() => new SampleBuffer(0.6f)
        .Sweep(0f, 0.6f, 190f, 45f, 0.9f, 7f)
        .Noise(0f, 0.25f, 0.6f, 14f, 500f)
        .Normalize(0.85f);

    /// <summary>A figure reaching the centre: a bright two-note chime.</summary>
    private static SampleBuffer Home() => new SampleBuffer(0.8f)
        .Tone(0f, 0.8f, 1318.5f, 0.5f, 0.003f, 5f, 0.25f, 0.1f)
        .Tone(0.12f, 0.68f, 1975.5f, 0.45f, 0.003f, 5.5f, 0.2f)
        .Normalize(0.7f);

    /// <summary>A seat winning: a rising arpeggio and a held major chord.</summary>
    private static SampleBuffer Win()
    {
        var clip = new SampleBuffer(2.2f);
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (var i = 0; i < notes.Length; i++) clip.Tone(i * 0.16f, 0.5f, notes[i], 0.5f, 0.005f, 4f, 0.4f, 0.2f, 0.1f);
        foreach (var f in new[] { 523.25f, 659.25f, 783.99f, 1046.5f })
            clip.Tone(0.7f, 1.5f, f, 0.3f, 0.02f, 1.6f, 0.35f, 0.15f);
        return clip.Normalize(0.8f);
    }

    /// <summary>A button press: a tiny, soft blip.</summary>
    private static SampleBuffer Click() => new SampleBuffer(0.08f)
        .Tone(0f, 0.08f, 1800f, 0.6f, 0.0008f, 70f)
        .Normalize(0.45f);

    /// <summary>A calm 16-second loop: four chords (C, A minor, F, G) as soft pads with a plucked arpeggio; every
    /// note ends inside the loop, so it repeats without a click.</summary>
    private static SampleBuffer Music()
    {
        var clip = new SampleBuffer(16f);
        float[][] chords =
        [
            [261.63f, 329.63f, 392.00f],
            [220.00f, 261.63f, 329.63f],
            [174.61f, 220.00f, 261.63f],
            [196.00f, 246.94f, 293.66f],
        ];
        for (var c = 0; c < chords.Length; c++)
        {
            var start = c * 4f;
            foreach (var f in chords[c])
            {
                clip.Tone(start, 4f, f / 2f, 0.16f, 0.9f, 0.35f, 0.3f);
                clip.Tone(start, 4f, f, 0.08f, 1.2f, 0.4f);
            }
            for (var beat = 0; beat < 8; beat++)
                clip.Tone(start + beat * 0.5f, 0.45f, chords[c][beat % 3] * 2f, 0.12f, 0.004f, 6f, 0.2f);
        }
        return clip.Normalize(0.35f);
    }
}
