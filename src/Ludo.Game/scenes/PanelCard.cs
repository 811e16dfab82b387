using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Scenes;

/// <summary>The one card look of the menu and its panels (a dark backing with a gold edge), and the two ways a panel
/// stands on it: a menu panel (its title card at the top left, beside the profile strip at the top right, and its
/// body below both), and a dialog (the screen dimmed under a centred card with a title).</summary>
internal static class PanelCard
{
    /// <summary>The left edge of a menu panel's title card and of the widest body.</summary>
    public const float Left = 75;

    /// <summary>Where a menu panel's body starts: below the title card and the profile strip.</summary>
    public const float BodyTop = 148;

    /// <summary>The widest body, from <see cref="Left"/> to the profile strip's right edge.</summary>
    public const float BodyWidth = 1130;

    private const float HeaderWidth = 640;
    private const float HeaderHeight = 104;

    /// <summary>A card at <paramref name="place"/> under <paramref name="parent"/>: every card of the menu looks so.</summary>
    public static SceneObject Frame(World world, SceneObject parent, string name, UiPlace place, float cornerRadius = 28)
    {
        var card = UiFactory.Panel(world, parent, name, place, HudStyle.Backing.WithAlpha(235), cornerRadius, blocksPointer: true);
        card.BorderColor = HudStyle.Gold.WithAlpha(200);
        card.BorderWidth = 3;
        return card.Owner;
    }

    /// <summary>A menu panel's title card: <paramref name="title"/> over a short <paramref name="hint"/>, and, when
    /// <paramref name="back"/> is given, a back button at its right named <paramref name="backName"/>. Returns the
    /// hint, in whose place a panel may say why it cannot be used.</summary>
    public static Label Header(World world, SceneObject panel, string title, string hint, Action? back, string backName = "BackButton")
    {
        var header = Frame(world, panel, "Header", UiPlace.At(UiAnchor.TopLeft, Left, 28, HeaderWidth, HeaderHeight), 26);
        HudStyle.Readable(UiFactory.Label(world, header, "Title", UiPlace.At(UiAnchor.Left, 32, -12, 440, 60), title, 48, HudStyle.Gold, HorizontalAlign.Left));
        var line = HudStyle.Readable(UiFactory.Label(world, header, "Hint", UiPlace.At(UiAnchor.Left, 34, 28, 450, 30), hint, 20, HudStyle.Soft,
            HorizontalAlign.Left), bold: false);
        if (back is not null)
        {
            var button = UiFactory.Button(world, header, backName, UiPlace.At(UiAnchor.Right, -24, 0, 120, 56), "Back", HudStyle.Soft.WithAlpha(60), back, 26,
                cornerRadius: 28);
            HudStyle.Readable(button.Caption!);
        }
        return line;
    }

    /// <summary>A menu panel's body card, <paramref name="width"/> wide and centred, from <see cref="BodyTop"/> down.</summary>
    public static SceneObject Body(World world, SceneObject panel, float width, float height) =>
        Frame(world, panel, "Body", UiPlace.At(UiAnchor.Top, 0, BodyTop, width, height));

    /// <summary>A dialog: the dim and the centred card under <paramref name="panel"/>, titled; returns the card, to
    /// which the dialog adds its parts.</summary>
    public static SceneObject Dialog(World world, SceneObject panel, float width, float height, string title)
    {
        UiFactory.Panel(world, panel, "Dim", UiPlace.Fill(), Rgba.Black.WithAlpha(140), blocksPointer: true);
        var card = Frame(world, panel, "Card", UiPlace.Centred(width, height));
        HudStyle.Readable(UiFactory.Label(world, card, "Title", UiPlace.At(UiAnchor.Top, 0, 20, width - 60, 56), title, 44, HudStyle.Gold));
        return card;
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
