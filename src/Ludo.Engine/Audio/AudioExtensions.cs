namespace Ludo.Engine.Audio;

/// <summary>Reaches a world's audio.</summary>
public static class AudioExtensions
{
    /// <summary>The world's mixer (made on first use).</summary>
    public static AudioMixer Audio(this World world) => world.System<AudioMixer>();
}
