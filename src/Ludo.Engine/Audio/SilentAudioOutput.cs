using Ludo.Engine.Time;

namespace Ludo.Engine.Audio;

/// <summary>An output that makes no sound but keeps time like a real one: a voice plays until it is stopped or, unless
/// it loops, until its clip's length has passed on the world clock. Headless runs and tests use it, so sound-driven
/// behaviour is the same with and without a device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private sealed record Voice(SoundClip Clip, double StartedAt, bool Loop)
    {
        public float Volume { get; set; }
    }

    private readonly Clock _clock;
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<string> _played = [];
    private int _nextVoice = 1;

    /// <summary>A silent output timed by <paramref name="clock"/>.</summary>
    public SilentAudioOutput(Clock clock) => _clock = clock;

    /// <summary>The keys of every clip played, in order.</summary>
    public IReadOnlyList<string> Played => _played;

    /// <inheritdoc/>
    public int Play(SoundClip clip, float volume, bool loop)
    {
        var id = _nextVoice++;
        _voices[id] = new Voice(clip, _clock.TimeSinceStart, loop) { Volume = volume };
        _played.Add(clip.Key);
        return id;
    }

    /// <inheritdoc/>
    public void Stop(int voice) => _voices.Remove(voice);

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    /// <inheritdoc/>
    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        if (v.Loop || _clock.TimeSinceStart - v.StartedAt < v.Clip.Length - 1e-6) return true;
        _voices.Remove(voice);
        return false;
    }

    /// <summary>The volume a playing voice would be heard at, or null when it is not playing.</summary>
    public float? VolumeOf(int voice) => IsPlaying(voice) ? _voices[voice].Volume : null;
}
