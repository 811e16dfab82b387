using Ludo.Engine.Scene;

namespace Ludo.Engine.Audio;

/// <summary>A sound on a scene object, played through the world's <see cref="AudioMixer"/>; it stops when the object is destroyed.</summary>
public sealed class SoundSource : Behaviour
{
    private float _volume = 1f;
    private int? _voice;

    /// <summary>The clip to play.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>Start again at the end until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>This source's volume, 0 to 1, before the global volume; a change applies to the sound playing now.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = AudioMixer.CheckVolume(value, nameof(Volume));
            if (_voice is { } v) World.Audio().SetVolume(v, _volume);
        }
    }

    /// <summary>The mixer voice of the latest play, or null before the first play and after a stop.</summary>
    public int? Voice => _voice;

    /// <summary>True while this source's clip is sounding.</summary>
    public bool IsPlaying => _voice is { } v && World.Audio().IsPlaying(v);

    /// <summary>Plays the clip from its start, cutting off a previous play of this source.</summary>
    public void Play()
    {
        var clip = Clip ?? throw new InvalidOperationException($"Sound source on '{Owner.Name}' has no clip to play.");
        Stop();
        _voice = World.Audio().Play(clip, _volume, Loop, Owner);
    }

    /// <summary>Stops the clip.</summary>
    public void Stop()
    {
        if (_voice is { } v) World.Audio().Stop(v);
        _voice = null;
    }

    /// <summary>A copy made from a template starts silent rather than sharing the template's voice.</summary>
    protected internal override void CopyTo(Component clone, IReadOnlyDictionary<SceneObject, SceneObject> map)
        => ((SoundSource)clone)._voice = null;
}
