using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Board;

namespace Ludo.Game.Shell;

/// <summary>The settings' goti model button: shows the stored model and steps through the four, storing the choice;
/// the next offline match dresses the human seat's goties in it.</summary>
public sealed class GotiModelChoice : Behaviour
{
    /// <summary>The button whose caption shows the model.</summary>
    public Button? button;

    /// <summary>The model number shown and stored.</summary>
    public int Model { get; private set; }

    // The settings panel is hidden when the menu opens, so the stored model is read on creation.
    protected override void OnCreate()
    {
        Model = GotiModelPreference.Read(World.Prefs, Log);
        Show();
    }

    /// <summary>Switches to the next model, after the last back to the first, and stores it.</summary>
    public void Next()
    {
        Model = (Model + 1) % GotiModelPreference.Count;
        GotiModelPreference.Write(World.Prefs, Model);
        Show();
    }

    private void Show()
    {
        if (button?.Caption is { } caption) caption.Text = "Goti: " + GotiModelPreference.Names[Model];
    }
}
