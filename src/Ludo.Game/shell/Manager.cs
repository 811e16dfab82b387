using Ludo.Engine.Scene;

namespace Ludo.Game.Shell;

/// <summary>The menu's panel switcher: shows one panel of <see cref="m_Menus"/> by its object's name.</summary>
public sealed class Manager : Behaviour
{
    /// <summary>The panels of the menu.</summary>
    public List<SceneObject> m_Menus = [];

    /// <summary>Shows the panel named <paramref name="mm_MenuName"/> and hides every other; a name that matches no panel hides them all.</summary>
    public void setMenus(string mm_MenuName)
    {
        foreach (var panel in m_Menus) panel.SetActive(panel.Name == mm_MenuName);
    }
}
