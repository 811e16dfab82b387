using Ludo.Engine.Audio;
using Ludo.Engine.Logging;
using Raylib_cs;

namespace Ludo.Desktop.Audio;

/// <summary>Plays the game's sounds on the audio device. Every clip is synthesized once at start; each play is an
/// alias of its clip (raylib plays one alias once at a time, so overlapping plays need their own). Looping voices are
/// restarted by <see cref="Pump"/> when they reach their end.</summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<string, Sound> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, (Sound Alias, bool Loop)> _voices = [];
    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);
    private readonly DevLog _log;
    private int _nextVoice = 1;

    public RaylibAudioOutput(DevLog log)
    {
        _log = log;
        foreach (var (key, recipe) in ClipRecipes.All) _clips[key] = ToSound(recipe());
    }

    public int Play(SoundClip clip, float volume, bool loop)
    {
        var voice = _nextVoice++;
        if (!_clips.TryGetValue(clip.Key, out var sound))
        {
            if (_unknown.Add(clip.Key)) _log.Warning($"No sound named '{clip.Key}'; it stays silent.");
            return voice;
        }
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        _voices[voice] = (alias, loop);
        return voice;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Alias, volume);
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && (v.Loop || Raylib.IsSoundPlaying(v.Alias));

    /// <summary>Once a frame: restarts finished looping voices and lets go of finished one-shot voices.</summary>
    public void Pump()
    {
        foreach (var (voice, v) in _voices.ToArray())
        {
            if (Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else Stop(voice);
        }
    }

    private static unsafe Sound ToSound(SampleBuffer clip)
    {
        var samples = clip.Samples;
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SampleBuffer.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Keys.ToArray()) Stop(voice);
        foreach (var sound in _clips.Values) Raylib.UnloadSound(sound);
        _clips.Clear();
    }
}
