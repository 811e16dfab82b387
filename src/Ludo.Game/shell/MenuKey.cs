using Ludo.Engine.Input;
using Ludo.Engine.Scene;

namespace Ludo.Game.Shell;

/// <summary>The device back key in a match: opens the in-match menu. An open menu, and any panel over it, sits on the
/// UI's modal stack, which takes the key first and closes the topmost, so the key reaches this only when none is open.</summary>
public sealed class MenuKey : Behaviour
{
    /// <summary>The in-match menu.</summary>
    public InternMenu? menu;

    /// <summary>The panel the key shows and hides.</summary>
    public SceneObject? panel;

    protected override void OnFrame()
    {
        if (World.Input.WentDown(Key.Escape) && menu != null && panel != null) menu.ActiveInerMenuPanel(panel);
    }
}
