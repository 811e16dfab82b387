using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Shell;

/// <summary>The menu's panel switcher: shows one panel of <see cref="m_Menus"/> by its object's name. A panel shown
/// other than the main one goes on the UI's modal stack, so the back key leaves it for the main panel (or does what
/// <see cref="backKeys"/> says for it) before it reaches the menu's own back key.</summary>
public sealed class Manager : Behaviour
{
    /// <summary>The panels of the menu.</summary>
    public List<SceneObject> m_Menus = [];

    /// <summary>The main panel, which the back key and <see cref="back"/> return to; empty leaves the back key alone.</summary>
    public string mainPanel = "";

    /// <summary>Panels whose back key does something else than return to the main panel: their own action (an answer
    /// to give), or none, where the key must leave the panel as it is (a scene loading).</summary>
    public Dictionary<string, Action?> backKeys = [];

    /// <summary>Shows the panel named <paramref name="mm_MenuName"/> and hides every other; a name that matches no panel hides them all.</summary>
    public void setMenus(string mm_MenuName)
    {
        SceneObject? shown = null;
        foreach (var panel in m_Menus)
        {
            panel.SetActive(panel.Name == mm_MenuName);
            if (panel.Name == mm_MenuName) shown = panel;
        }
        if (shown is null || mainPanel.Length == 0 || mm_MenuName == mainPanel) return;
        var onBackKey = backKeys.TryGetValue(mm_MenuName, out var own) ? own : back;
        if (onBackKey is not null) World.Ui().Modals.Open(shown, onBackKey);
    }

    /// <summary>Shows the main panel.</summary>
    public void back() => setMenus(mainPanel);
}
