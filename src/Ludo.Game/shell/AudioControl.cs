using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Shell;

/// <summary>The mute button: mutes or unmutes every sound through the global volume and keeps the choice under
/// "mute". The stored choice is applied, and shown on the button, as soon as the button exists.</summary>
public sealed class AudioControl : Behaviour
{
    /// <summary>The preference key of the mute flag.</summary>
    public const string PrefKey = "mute";

    /// <summary>The button's pictures: 0 sound on, 1 muted.</summary>
    public List<string> sprites = [];

    /// <summary>The button whose picture shows the state.</summary>
    public Button? muteButton;

    protected override void OnCreate()
    {
        MuteSetting.Apply(World);
        if (muteButton != null && sprites.Count == 2) Show(MuteSetting.IsMuted(World));
    }

    /// <summary>Unmutes when muted, mutes otherwise, and shows the new state.</summary>
    public void toggleSound()
    {
        if (sprites.Count != 2)
            throw new InvalidOperationException($"AudioControl '{Owner.Name}' needs two pictures in 'sprites' (on, muted); it has {sprites.Count}.");
        if (muteButton == null) throw new InvalidOperationException($"AudioControl '{Owner.Name}' needs 'muteButton' set in the scene.");
        Show(MuteSetting.Toggle(World));
    }

    private void Show(bool muted) => ButtonPicture.Show(muteButton!, sprites[muted ? 1 : 0]);
}
