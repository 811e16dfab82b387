namespace Ludo.Engine.Audio;

/// <summary>A sound the host can play: the key of a clip it synthesizes or loads ("dice", "step", …) and its length in seconds.</summary>
public sealed record SoundClip
{
    /// <summary>A clip named <paramref name="key"/> lasting <paramref name="length"/> seconds.</summary>
    public SoundClip(string key, float length)
    {
        if (string.IsNullOrWhiteSpace(key)) throw new ArgumentException("A sound clip needs a key.", nameof(key));
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Sound clip '{key}' needs a positive length.");
        Key = key;
        Length = length;
    }

    /// <summary>The name the host knows the clip by.</summary>
    public string Key { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float Length { get; }
}
