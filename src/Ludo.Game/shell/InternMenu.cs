using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Shell;

/// <summary>The in-match menu: opens and closes its panel, swaps the camera button's picture, and mutes or unmutes
/// every sound through the same stored choice as the menu's mute button, applied and shown when the menu is made.</summary>
public sealed class InternMenu : Behaviour
{
    /// <summary>The camera button's two pictures.</summary>
    public List<string> cameraSprites = [];

    /// <summary>The sound button's two pictures: 0 sound on, 1 muted.</summary>
    public List<string> soundSprites = [];

    /// <summary>The camera button's image.</summary>
    public Image? cameraButt;

    /// <summary>The sound button's image.</summary>
    public Image? soundButt;

    /// <summary>True while the camera button shows the locked picture; the board camera starts unlocked.</summary>
    public bool camerState;

    /// <summary>True while sound is muted.</summary>
    public bool SoundState;

    protected override void OnCreate()
    {
        MuteSetting.Apply(World);
        SoundState = MuteSetting.IsMuted(World);
        if (soundButt != null && soundSprites.Count == 2) soundButt.Picture = soundSprites[SoundState ? 1 : 0];
    }

    /// <summary>Shows <paramref name="panel"/> if hidden, hides it if shown. Shown, it is on top of the modal stack, so
    /// the back key closes it (and a panel opened over it first); the HUD and the board still take the pointer.</summary>
    public void ActiveInerMenuPanel(SceneObject panel)
    {
        var modals = World.Ui().Modals;
        if (panel.ActiveSelf) modals.Close(panel);
        else modals.Open(panel, holdsPointer: false);
    }

    /// <summary>Swaps the camera button's picture to the state the press brings; the camera itself is the camera switch's.</summary>
    public void ChangeCamera()
    {
        var image = Need(cameraButt, nameof(cameraButt));
        image.Picture = Picture(cameraSprites, nameof(cameraSprites), camerState ? 0 : 1);
        camerState = !camerState;
    }

    /// <summary>Mutes every sound, or unmutes it when muted, and shows the new state.</summary>
    public void ChangeSound()
    {
        var image = Need(soundButt, nameof(soundButt));
        var picture = Picture(soundSprites, nameof(soundSprites), MuteSetting.IsMuted(World) ? 0 : 1);
        SoundState = MuteSetting.Toggle(World);
        image.Picture = picture;
    }

    private string Picture(List<string> pictures, string field, int index) => pictures.Count == 2
        ? pictures[index]
        : throw new InvalidOperationException($"InternMenu '{Owner.Name}' needs two pictures in '{field}'; it has {pictures.Count}.");

    private T Need<T>(T? value, string field) where T : class
        => value ?? throw new InvalidOperationException($"InternMenu '{Owner.Name}' needs '{field}' set in the scene.");
}
