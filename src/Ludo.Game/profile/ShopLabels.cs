namespace Ludo.Game.Profile;

/// <summary>The texts a shop button's label takes; any other text is the price the scene gave a model not owned.</summary>
public static class ShopLabels
{
    /// <summary>A model the player owns and does not use: pressing it chooses the model.</summary>
    public const string Select = "Select";

    /// <summary>The model in use: its button is not interactable.</summary>
    public const string Selected = "Selected";

    /// <summary>The name of the child that marks a model not owned yet.</summary>
    public const string LockChild = "Image";
}
