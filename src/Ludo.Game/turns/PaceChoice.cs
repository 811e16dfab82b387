using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Turns;

/// <summary>The settings' pace button: shows the stored pace and switches between Normal and Fast, storing the choice.</summary>
public sealed class PaceChoice : Behaviour
{
    /// <summary>The button whose caption shows the pace.</summary>
    public Button? button;

    /// <summary>The pace shown and stored.</summary>
    public MatchPace Pace { get; private set; }

    // The settings panel is hidden when the menu opens, so the stored pace is read on creation.
    protected override void OnCreate()
    {
        Pace = PacePreference.Read(World.Prefs, Log);
        Show();
    }

    /// <summary>Switches to the other pace and stores it.</summary>
    public void Toggle()
    {
        Pace = Pace == MatchPace.Normal ? MatchPace.Fast : MatchPace.Normal;
        PacePreference.Write(World.Prefs, Pace);
        Show();
    }

    private void Show()
    {
        if (button?.Caption is { } caption) caption.Text = "Pace: " + Pace;
    }
}
