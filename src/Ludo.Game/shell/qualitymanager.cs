using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Shell;

// The game names this panel in lower case; the compiler's warning about all-lower-case type names does not apply.
#pragma warning disable CS8981

/// <summary>The quality panel: three step buttons, of which the chosen step and those below it are lit. The chosen
/// step is the engine's quality level and is kept under "Quallity".</summary>
public sealed class qualitymanager : Behaviour
{
    /// <summary>The preference key of the quality step.</summary>
    public const string PrefKey = "Quallity";

    /// <summary>A button of the panel's scene; the code does not use it.</summary>
    public Button? sound_btn;

    /// <summary>The three quality steps.</summary>
    public List<Button> quality_btns = [];

    /// <summary>The picture of a lit step.</summary>
    public string quality_on = "";

    /// <summary>The picture of an unlit step.</summary>
    public string quality_off = "";

    // The panel is normally hidden when its scene opens, so the stored step is applied on creation rather than on a
    // start that would wait until the panel is first shown.
    protected override void OnCreate() => ChangeQuallity(World.Prefs.GetInt(PrefKey, 1));

    /// <summary>Lights steps 1 to <paramref name="Quality"/> (other values leave the pictures), sets the engine's quality
    /// level and stores the step.</summary>
    public void ChangeQuallity(int Quality)
    {
        if (Quality is >= 1 and <= 3)
        {
            if (quality_btns.Count != 3)
                throw new InvalidOperationException($"qualitymanager '{Owner.Name}' needs three buttons in 'quality_btns'; it has {quality_btns.Count}.");
            for (var i = 0; i < 3; i++)
                ButtonPicture.Show(quality_btns[i], i < Quality ? quality_on : quality_off);
        }
        World.Quality.SetLevel(Quality);
        World.Prefs.SetInt(PrefKey, Quality);
    }
}
