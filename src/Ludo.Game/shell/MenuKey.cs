using Ludo.Engine.Input;
using Ludo.Engine.Scene;

namespace Ludo.Game.Shell;

/// <summary>The device back key in a match: opens the in-match menu, or closes it when it is open.</summary>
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
