using Ludo.Engine.Scene;

namespace Ludo.Game.Shell;

/// <summary>A back-to-menu button's action.</summary>
public sealed class BackToMenu : Behaviour
{
    /// <summary>Loads the menu.</summary>
    public void back() => World.LoadScene(SceneNames.Menu);
}
