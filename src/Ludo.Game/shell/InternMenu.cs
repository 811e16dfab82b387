using Ludo.Engine.Audio;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Shell;

/// <summary>The in-match menu: opens and closes its panel, swaps the camera button's picture, and silences or
/// restores the background music (only that source, not the global volume).</summary>
public sealed class InternMenu : Behaviour
{
    /// <summary>The camera button's two pictures.</summary>
    public List<string> cameraSprites = [];

    /// <summary>The sound button's two pictures: 0 music on, 1 silenced.</summary>
    public List<string> soundSprites = [];

    /// <summary>The camera button's image.</summary>
    public Image? cameraButt;

    /// <summary>The sound button's image.</summary>
    public Image? soundButt;

    /// <summary>True while the camera button shows the locked picture; the board camera starts unlocked.</summary>
    public bool camerState;

    /// <summary>True while the background music is silenced.</summary>
    public bool SoundState;

    /// <summary>The background music.</summary>
    public SoundSource? backgroundAudioSoursce;

    /// <summary>Shows <paramref name="panel"/> if hidden, hides it if shown.</summary>
    public void ActiveInerMenuPanel(SceneObject panel) => panel.SetActive(!panel.ActiveSelf);

    /// <summary>Swaps the camera button's picture to the state the press brings; the camera itself is the camera switch's.</summary>
    public void ChangeCamera()
    {
        camerState = !camerState;
        Need(cameraButt, nameof(cameraButt)).Picture = Picture(cameraSprites, nameof(cameraSprites), camerState ? 1 : 0);
    }

    /// <summary>Silences the background music, or restores it when silenced.</summary>
    public void ChangeSound()
    {
        var image = Need(soundButt, nameof(soundButt));
        var music = Need(backgroundAudioSoursce, nameof(backgroundAudioSoursce));
        music.Volume = SoundState ? 1f : 0f;
        image.Picture = Picture(soundSprites, nameof(soundSprites), SoundState ? 0 : 1);
        SoundState = !SoundState;
    }

    private string Picture(List<string> pictures, string field, int index) => pictures.Count == 2
        ? pictures[index]
        : throw new InvalidOperationException($"InternMenu '{Owner.Name}' needs two pictures in '{field}'; it has {pictures.Count}.");

    private T Need<T>(T? value, string field) where T : class
        => value ?? throw new InvalidOperationException($"InternMenu '{Owner.Name}' needs '{field}' set in the scene.");
}
