namespace Ludo.Engine.Audio;

/// <summary>Where sounds are heard: the host's audio device, or <see cref="SilentAudioOutput"/> without one.
/// Each play gets a voice number, by which it is stopped, turned up or down and asked about.</summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="volume"/> (0 to 1) and returns its voice.</summary>
    int Play(SoundClip clip, float volume, bool loop);

    /// <summary>Stops a voice; stopping a finished or unknown voice does nothing.</summary>
    void Stop(int voice);

    /// <summary>Sets a playing voice's volume (0 to 1).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>True while the voice is sounding: not stopped, and looping or not yet at the clip's end.</summary>
    bool IsPlaying(int voice);
}
