using Ludo.Engine.Input;
using Ludo.Engine.Scene;

namespace Ludo.Game.Shell;

/// <summary>The device back key (Escape on a desktop) in the menu: it ends the application, without asking. A panel
/// open over the menu (settings, who plays) sits on the UI's modal stack, which takes the key first and closes the
/// topmost panel, so the key reaches this only when none is open.</summary>
public sealed class backButton : Behaviour
{
    protected override void OnFrame()
    {
        if (World.Input.WentDown(Key.Escape)) World.Quit();
    }
}
