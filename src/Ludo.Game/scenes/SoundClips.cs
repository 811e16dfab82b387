using Ludo.Engine.Audio;

namespace Ludo.Game.Scenes;

/// <summary>The clips the game plays, by the keys the host synthesizes them under, with their lengths.</summary>
public static class SoundClips
{
    /// <summary>The die rattling.</summary>
    public static readonly SoundClip DiceRoll = new("dice-roll", 1.2f);

    /// <summary>One step of a walk.</summary>
    public static readonly SoundClip Step = new("step", 0.18f);

    /// <summary>A capture.</summary>
    public static readonly SoundClip Capture = new("capture", 0.6f);

    /// <summary>A goti reaching its winner stage.</summary>
    public static readonly SoundClip Home = new("home", 0.8f);

    /// <summary>A seat winning.</summary>
    public static readonly SoundClip Win = new("win", 2.2f);

    /// <summary>A button press.</summary>
    public static readonly SoundClip Click = new("click", 0.08f);

    /// <summary>The background music loop.</summary>
    public static readonly SoundClip Music = new("music", 16f);
}
