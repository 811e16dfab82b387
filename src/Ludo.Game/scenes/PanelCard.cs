using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Scenes;

/// <summary>The look of the friends and gem panels: the screen dimmed under a centred gold-edged card with a title,
/// and a back button at the card's foot.</summary>
internal static class PanelCard
{
    /// <summary>The dim and the card under <paramref name="panel"/>; returns the card, to which the panel adds its parts.</summary>
    public static SceneObject Build(World world, SceneObject panel, float width, float height, string title)
    {
        UiFactory.Panel(world, panel, "Dim", UiPlace.Fill(), Rgba.Black.WithAlpha(140), blocksPointer: true);
        var card = UiFactory.Panel(world, panel, "Card", UiPlace.Centred(width, height), HudStyle.Backing.WithAlpha(245), 28, blocksPointer: true);
        card.BorderColor = HudStyle.Gold.WithAlpha(200);
        card.BorderWidth = 3;
        HudStyle.Readable(UiFactory.Label(world, card.Owner, "Title", UiPlace.At(UiAnchor.Top, 0, 20, width - 60, 56), title, 44, HudStyle.Gold));
        return card.Owner;
    }

    /// <summary>The "Back" button at the foot of <paramref name="card"/>.</summary>
    public static Button BackButton(World world, SceneObject card, Action onClick)
    {
        var back = UiFactory.Button(world, card, "BackButton", UiPlace.At(UiAnchor.Bottom, 0, -20, 200, 56), "Back", HudStyle.Soft.WithAlpha(60), onClick, 26,
            cornerRadius: 28);
        HudStyle.Readable(back.Caption!);
        return back;
    }
}
