using Ludo.Engine.Input;
using Ludo.Engine.Scene;

namespace Ludo.Game.Shell;

/// <summary>The device back key (Escape on a desktop) in the menu: it closes the topmost open panel of
/// <see cref="panels"/> (later ones lie on top), and ends the application, without asking, only when none is open.</summary>
public sealed class backButton : Behaviour
{
    /// <summary>The panels that open over the menu, bottom first.</summary>
    public List<SceneObject> panels = [];

    protected override void OnFrame()
    {
        if (!World.Input.WentDown(Key.Escape)) return;
        var open = panels.LastOrDefault(p => p.ActiveSelf);
        if (open != null) open.SetActive(false);
        else World.Quit();
    }
}
