using Ludo.Engine.Audio;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Shell;

/// <summary>The mute button: mutes or unmutes every sound through the global volume and keeps the choice under
/// "mute". The choice decides the next toggle only; every launch begins with sound on.</summary>
public sealed class AudioControl : Behaviour
{
    /// <summary>The preference key of the mute flag.</summary>
    public const string PrefKey = "mute";

    /// <summary>The button's pictures: 0 sound on, 1 muted.</summary>
    public List<string> sprites = [];

    /// <summary>The button whose picture shows the state.</summary>
    public Button? muteButton;

    /// <summary>Unmutes when the stored flag is set, mutes otherwise.</summary>
    public void toggleSound()
    {
        if (sprites.Count != 2)
            throw new InvalidOperationException($"AudioControl '{Owner.Name}' needs two pictures in 'sprites' (on, muted); it has {sprites.Count}.");
        var button = muteButton ?? throw new InvalidOperationException($"AudioControl '{Owner.Name}' needs 'muteButton' set in the scene.");
        var muted = World.Prefs.GetInt(PrefKey) != 0;
        World.Prefs.SetInt(PrefKey, muted ? 0 : 1);
        World.Audio().Volume = muted ? 1f : 0f;
        ButtonPicture.Show(button, sprites[muted ? 0 : 1]);
    }
}
