/*
 * Lays out the win panel once, in fixed positions on a 640 by 560 card, and hands its changeable
 * pieces back in an EndingParts. The texts set here are only starting values, and no click
 * handlers are attached, so the holder of the parts fills the labels, wires the buttons and shows
 * the panel. The canvas object is switched off last, once its children are in place.
 */
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Scenes;

/// <summary>The win panel, a canvas of its own so hiding the HUD does not hide it: the winner, the player's result,
/// the places of every seat, the Play again and Menu buttons, and a note shown when the menu follows by itself.</summary>
internal static class EndingPanelBuilder
{
    public static EndingParts Build(World world)
    {
        var canvas = UiFactory.Canvas(world, "WinPanel");
        var panel = canvas.Owner;
        // Fills the canvas and blocks the pointer, so clicks beside the card do not reach what
        // lies behind it.
        UiFactory.Panel(world, panel, "Dim", UiPlace.Fill(), Rgba.Black.WithAlpha(80), blocksPointer: true);
        var card = UiFactory.Panel(world, panel, "Card", UiPlace.Centred(640, 560), HudStyle.Backing.WithAlpha(240), 32);
        card.BorderColor = HudStyle.Gold;
        card.BorderWidth = 4;
        var c = card.Owner;
        UiFactory.Image(world, c, "Star", UiPlace.At(UiAnchor.Top, 0, 20, 64, 64), "icon-star-on", HudStyle.Gold);
        var title = HudStyle.Readable(UiFactory.Label(world, c, "Title", UiPlace.At(UiAnchor.Top, 0, 88, 580, 56), "WINNER", 48, HudStyle.Gold));
        var name = HudStyle.Readable(UiFactory.Label(world, c, "winName", UiPlace.At(UiAnchor.Top, 0, 144, 580, 48), "PLAYER", 40));
        var verdict = HudStyle.Readable(UiFactory.Label(world, c, "Verdict", UiPlace.At(UiAnchor.Top, 0, 194, 580, 44), "", 34, HudStyle.Soft));
        var places = new Label[4];
        for (var i = 0; i < 4; i++)
        {
            // Rows start at 248, 288, 328 and 368, each 38 high, so the last ends at 406, above
            // the buttons, whose tops are at 436 (560 - 60 - 64).
            var line = UiFactory.Label(world, c, $"Place{i + 1}", UiPlace.At(UiAnchor.Top, 0, 248 + i * 40, 520, 38), "", 26, HudStyle.Soft, HorizontalAlign.Left);
            places[i] = HudStyle.Readable(line, bold: false);
        }
        var again = ChoiceButton(world, c, "PlayAgainButton", -120, "Play again", Palette.Green);
        var menu = ChoiceButton(world, c, "ToMenuButton", 120, "Menu", Palette.Blue);
        HudStyle.Readable(again.Caption!);
        HudStyle.Readable(menu.Caption!);
        var note = UiFactory.Label(world, c, "Note", UiPlace.At(UiAnchor.Bottom, 0, -16, 560, 34), "Back to the menu in a moment…", 22, HudStyle.Soft);
        HudStyle.Readable(note, bold: false);
        panel.SetActive(false);
        // The record takes the name before the title, the reverse of their creation; both are
        // Labels, so swapping them would still compile.
        return new EndingParts(panel, name, title, verdict, places, again, menu, note.Owner);
    }

    /// <summary>
    /// With a width of 220, centres at -120 and 120 leave a gap of 20 between the two buttons.
    /// </summary>
    private static Button ChoiceButton(World world, SceneObject card, string name, float x, string text, Rgba colour) =>
        UiFactory.Button(world, card, name, UiPlace.At(UiAnchor.Bottom, x, -60, 220, 64), text, colour, fontSize: 28, cornerRadius: 32);
}
