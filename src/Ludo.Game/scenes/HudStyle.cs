using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Scenes;

/// <summary>The look shared by the HUD and the menu: backing colours, text outline and round icon buttons.</summary>
internal static class HudStyle
{
    public const float Margin = 20;

    public static readonly Rgba Backing = Rgba.Hex("#141A2B").WithAlpha(200);

    public static readonly Rgba Outline = Rgba.Hex("#0B0F1A");

    public static readonly Rgba Gold = Rgba.Hex("#FFD75E");

    public static readonly Rgba Soft = Rgba.Hex("#DDE3F0");

    /// <summary>Gives a label a dark outline and shadow so it reads over the board.</summary>
    public static Label Readable(Label label, bool bold = true)
    {
        label.Bold = bold;
        label.OutlineColor = Outline;
        label.ShadowColor = Outline.WithAlpha(160);
        return label;
    }

    /// <summary>A round dark button showing a white icon; the icon is the image on the button's own object.</summary>
    public static Button IconButton(World world, SceneObject? parent, string name, UiPlace place, string icon, Action? onClick = null)
    {
        var panel = UiFactory.Panel(world, parent, name, place, Backing, place.Size.X / 2);
        panel.BorderColor = Soft.WithAlpha(150);
        var image = panel.Owner.AddComponent<Image>();
        image.Picture = icon;
        var button = panel.Owner.AddComponent<Button>();
        if (onClick != null) button.AddClickAction(onClick);
        return button;
    }
}
