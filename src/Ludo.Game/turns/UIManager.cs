using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Turns;

/// <summary>The match HUD: shows the current seat's timer graphic and, online, turns the seat badges round so the
/// local player's badge stands where Green's stands in the layout. Every list is in HUD order: Green, Yellow, Blue, Red.</summary>
public sealed class UIManager : Behaviour
{
    /// <summary>The timer graphic of each seat, in HUD order.</summary>
    public List<SceneObject> timersload = [];

    /// <summary>The badge of each seat, in HUD order.</summary>
    public List<SceneObject> playerImageInHUD = [];

    /// <summary>The badges' placements as laid out by the scene, recorded before they are rearranged.</summary>
    public List<UiPlace> playerImageInHUDPosition = [];

    protected override void OnStart()
    {
        Require(timersload, nameof(timersload));
        playerImageInHUDPosition = [default, default, default, default];
        foreach (var t in timersload) t.SetActive(false);
        // Blue opens every match.
        timersload[2].SetActive(true);
    }

    /// <summary>Shows only the timer graphic of <paramref name="currentPlayerColor"/>; a string that is no colour key changes nothing.</summary>
    public void DetrminTimer(string currentPlayerColor)
    {
        var index = HudIndex(currentPlayerColor);
        if (index < 0) return;
        Require(timersload, nameof(timersload));
        foreach (var t in timersload)
            if (t.ActiveSelf) t.SetActive(false);
        timersload[index].SetActive(true);
    }

    /// <summary>Moves each badge k to the recorded place of badge (k − m) mod 4, m being the HUD index of
    /// <paramref name="myPlayerColor"/>, so the local player's badge takes place 0 and the others keep their cyclic order.
    /// Meant to run once: a second call rotates the already moved layout.</summary>
    public void SetplayerImagePosition(string myPlayerColor)
    {
        Require(playerImageInHUD, nameof(playerImageInHUD));
        var rects = playerImageInHUD.Select(RectOf).ToArray();
        playerImageInHUDPosition = [.. rects.Select(PlaceOf)];
        var m = HudIndex(myPlayerColor);
        if (m < 0) return;
        for (var k = 0; k < 4; k++)
            rects[k].Place(playerImageInHUDPosition[(k - m + 4) % 4]);
    }

    /// <summary>The HUD index of a colour key, or -1.</summary>
    public static int HudIndex(string colour) => colour switch
    {
        "Green" => 0,
        "Yellow" => 1,
        "Blue" => 2,
        "Red" => 3,
        _ => -1,
    };

    private static UiPlace PlaceOf(UiRect rect) => new(rect.Anchor, rect.Offset, rect.Size, rect.Margins);

    private UiRect RectOf(SceneObject badge) => badge.GetComponent<UiRect>()
        ?? throw new InvalidOperationException($"UIManager '{Owner.Name}': badge '{badge.Name}' is not a UI element.");

    private void Require(List<SceneObject> list, string field)
    {
        if (list.Count != 4)
            throw new InvalidOperationException($"UIManager '{Owner.Name}' needs four objects in '{field}' (Green, Yellow, Blue, Red); it has {list.Count}.");
    }
}
