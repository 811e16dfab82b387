namespace Ludo.Desktop.Audio;

/// <summary>A mono clip being synthesized: float samples at 44.1 kHz with a few building blocks (decaying tones,
/// filtered noise bursts, pitch sweeps) that add into it.</summary>
public sealed class SampleBuffer
{
    public const int SampleRate = 44100;
    private readonly float[] _samples;
    private uint _noise = 0x9E3779B9;

    public SampleBuffer(float seconds) => _samples = new float[(int)(seconds * SampleRate)];

    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>A tone with a short attack and an exponential decay; <paramref name="overtones"/> are the relative
    /// strengths of the 2nd, 3rd, … harmonics.</summary>
    public SampleBuffer Tone(float start, float length, float frequency, float amplitude, float attack, float decayPerSecond, params float[] overtones)
    {
        Each(start, length, (t, i) =>
        {
            var v = MathF.Sin(MathF.Tau * frequency * t);
            for (var h = 0; h < overtones.Length; h++) v += overtones[h] * MathF.Sin(MathF.Tau * frequency * (h + 2) * t);
            return v * amplitude * Envelope(t, length, attack, decayPerSecond);
        });
        return this;
    }

    /// <summary>A tone gliding from one frequency to another (a thud, a whoosh).</summary>
    public SampleBuffer Sweep(float start, float length, float from, float to, float amplitude, float decayPerSecond)
    {
        var phase = 0f;
        Each(start, length, (t, i) =>
        {
            phase += MathF.Tau * float.Lerp(from, to, t / length) / SampleRate;
            return MathF.Sin(phase) * amplitude * Envelope(t, length, 0.002f, decayPerSecond);
        });
        return this;
    }

    /// <summary>A burst of noise, smoothed by a one-pole low-pass at <paramref name="cutoff"/> Hz and made brighter
    /// by subtracting its own smoothed copy when <paramref name="highPass"/> is set.</summary>
    public SampleBuffer Noise(float start, float length, float amplitude, float decayPerSecond, float cutoff, bool highPass = false)
    {
        var k = 1f - MathF.Exp(-MathF.Tau * cutoff / SampleRate);
        var low = 0f;
        Each(start, length, (t, i) =>
        {
            var white = NextNoise();
            low += (white - low) * k;
            var v = highPass ? white - low : low;
            return v * amplitude * Envelope(t, length, 0.0008f, decayPerSecond);
        });
        return this;
    }

    /// <summary>Scales the clip so that its loudest sample reaches <paramref name="peak"/>.</summary>
    public SampleBuffer Normalize(float peak)
    {
        var max = 0f;
        foreach (var s in _samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return this;
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= peak / max;
        return this;
    }

    /// <summary>A pseudo-random number in −1..1 from a fixed seed, so every start makes the same sounds.</summary>
    public float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }

    private static float Envelope(float t, float length, float attack, float decayPerSecond)
    {
        var rise = attack > 0 ? Math.Min(1f, t / attack) : 1f;
        var tail = Math.Clamp((length - t) / 0.005f, 0f, 1f);
        return rise * MathF.Exp(-decayPerSecond * t) * tail;
    }

    private void Each(float start, float length, Func<float, int, float> sample)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        for (var i = 0; i < count && first + i < _samples.Length; i++)
            if (first + i >= 0) _samples[first + i] += sample((float)i / SampleRate, i);
    }
}
