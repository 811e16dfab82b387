using System.Collections;
using Ludo.Engine.Scene;
using Ludo.Engine.Scenes;

namespace Ludo.Game.Shell;

/// <summary>The menu's offline starter: carries the chosen seat count into the offline match scene (whose turn
/// controller reads it and destroys this object), and opens and closes the quality panel.</summary>
public sealed class TempAnimation : Behaviour
{
    /// <summary>The menu's panel switcher.</summary>
    public Manager? manager;

    /// <summary>The quality settings panel.</summary>
    public SceneObject? Quality;

    /// <summary>The seat count chosen for the offline match, 2 to 4.</summary>
    public int playersNumber;

    /// <summary>Starts an offline match with <paramref name="number"/> seats: this object survives the scene change
    /// and the menu shows "Loading" until the match scene has replaced it.</summary>
    public void loadOfflineScene(int number)
    {
        playersNumber = number;
        World.KeepAlive(Owner);
        var load = World.LoadSceneInBackground(SceneNames.OfflineMatch);
        StartRoutine(ShowLoading(load));
    }

    /// <summary>Shows the quality panel in place of the menu's other panels; the back key closes it.</summary>
    public void OPenQuality() => Menus.setMenus(Panel.Name);

    /// <summary>Hides the quality panel: the menu shows its main panel again.</summary>
    public void CloseQuality() => Menus.back();

    private IEnumerator ShowLoading(SceneLoad load)
    {
        var menus = Menus;
        while (!load.IsDone)
        {
            menus.setMenus(SceneNames.LoadingPanel);
            yield return null;
        }
    }

    private Manager Menus => manager ?? throw Missing(nameof(manager));

    private SceneObject Panel => Quality ?? throw Missing(nameof(Quality));

    private InvalidOperationException Missing(string field) => new($"TempAnimation '{Owner.Name}' needs '{field}' set in the scene.");
}
