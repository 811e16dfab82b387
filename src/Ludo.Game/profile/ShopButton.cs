using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Profile;

/// <summary>One shop button as the shop reads and sets it: its button, the first label among its descendants (whose
/// text is the button's state) and its "Image" child, the lock of a model not owned.</summary>
public static class ShopButton
{
    /// <summary>The label whose text is the state, or null when the object has none.</summary>
    public static Label? LabelOf(SceneObject button) => button.GetComponentInChildren<Label>(includeHidden: true);

    /// <summary>The label's text, or null without a label.</summary>
    public static string? State(SceneObject button) => LabelOf(button)?.Text;

    /// <summary>True when the button takes presses.</summary>
    public static bool IsInteractable(SceneObject button) => button.GetComponent<Button>()?.Interactable ?? false;

    /// <summary>True when the lock shows.</summary>
    public static bool IsLocked(SceneObject button) => button.FindChild(ShopLabels.LockChild)?.ActiveSelf ?? false;

    /// <summary>An owned model not in use: interactable, "Select", no lock.</summary>
    public static void ShowOwned(SceneObject button) => Show(button, ShopLabels.Select, locked: false, interactable: true);

    /// <summary>The model in use: not interactable, "Selected", no lock.</summary>
    public static void ShowSelected(SceneObject button) => Show(button, ShopLabels.Selected, locked: false, interactable: false);

    /// <summary>A model not owned: interactable, its price, the lock shown.</summary>
    public static void ShowPrice(SceneObject button, string price) => Show(button, price, locked: true, interactable: true);

    /// <summary>Just bought, before the server has said so: "Select" without the lock; interactable is left as it is.</summary>
    public static void ShowBought(SceneObject button)
    {
        if (LabelOf(button) is { } label) label.Text = ShopLabels.Select;
        button.FindChild(ShopLabels.LockChild)?.SetActive(false);
    }

    private static void Show(SceneObject button, string text, bool locked, bool interactable)
    {
        if (LabelOf(button) is { } label) label.Text = text;
        button.FindChild(ShopLabels.LockChild)?.SetActive(locked);
        if (button.GetComponent<Button>() is { } b) b.Interactable = interactable;
    }
}
