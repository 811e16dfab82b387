using Ludo.Engine.Scene;
using Ludo.Engine.Systems;

namespace Ludo.Engine.Audio;

/// <summary>Every sound of a world goes through here: the mixer scales each voice by the global volume and sends it
/// to the <see cref="Output"/> the host set (silent until then). Voices of a destroyed object stop with it.</summary>
public sealed class AudioMixer : IWorldSystem
{
    private readonly Dictionary<int, (float Volume, SceneObject? Owner)> _live = [];
    private IAudioOutput _output;
    private float _volume = 1f;

    /// <summary>The mixer of <paramref name="world"/>; obtain it with <see cref="AudioExtensions.Audio"/>.</summary>
    public AudioMixer(World world) => _output = new SilentAudioOutput(world.Clock);

    /// <summary>Where sounds are heard. Replacing it stops the voices playing on the old output.</summary>
    public IAudioOutput Output
    {
        get => _output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            foreach (var voice in _live.Keys) _output.Stop(voice);
            _live.Clear();
            _output = value;
        }
    }

    /// <summary>The global volume, 0 (silent) to 1; every voice is heard at its own volume times this.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = CheckVolume(value, nameof(Volume));
            foreach (var (voice, entry) in _live) _output.SetVolume(voice, entry.Volume * _volume);
        }
    }

    /// <summary>Plays <paramref name="clip"/> at <paramref name="volume"/> (before the global volume) and returns its voice;
    /// a voice given an <paramref name="owner"/> stops when that object is destroyed.</summary>
    public int Play(SoundClip clip, float volume = 1f, bool loop = false, SceneObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        CheckVolume(volume, nameof(volume));
        var voice = _output.Play(clip, volume * _volume, loop);
        _live[voice] = (volume, owner);
        return voice;
    }

    /// <summary>Stops a voice.</summary>
    public void Stop(int voice)
    {
        _output.Stop(voice);
        _live.Remove(voice);
    }

    /// <summary>True while the voice is sounding.</summary>
    public bool IsPlaying(int voice) => _live.ContainsKey(voice) && _output.IsPlaying(voice);

    /// <summary>Sets a voice's own volume (before the global volume).</summary>
    public void SetVolume(int voice, float volume)
    {
        CheckVolume(volume, nameof(volume));
        if (!_live.TryGetValue(voice, out var entry)) return;
        _live[voice] = entry with { Volume = volume };
        _output.SetVolume(voice, volume * _volume);
    }

    internal static float CheckVolume(float volume, string name)
        => volume is >= 0f and <= 1f ? volume : throw new ArgumentOutOfRangeException(name, volume, "A volume lies between 0 and 1.");

    /// <inheritdoc/>
    public void Frame(float frameSeconds)
    {
        foreach (var voice in _live.Keys.ToList())
            if (!_output.IsPlaying(voice)) _live.Remove(voice);
    }

    /// <inheritdoc/>
    public void PhysicsStep(float stepSeconds)
    {
    }

    /// <inheritdoc/>
    public void Forget(SceneObject destroyed)
    {
        foreach (var (voice, entry) in _live.ToList())
            if (entry.Owner == destroyed) Stop(voice);
    }
}
