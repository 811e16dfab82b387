/*
 * Assembles a dialog under the given canvas in one pass and returns the SeatChooser attached to
 * its root node. Build lays the dim and the card, adds the rows in ColourKey.TurnOrder, then gives
 * the chooser the row buttons. The panel is left inactive, so it stays hidden until something
 * activates it.
 */
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Seats;
using Ludo.Rules;

namespace Ludo.Game.Scenes;

/// <summary>The menu's "Who plays" panel: a row a seat with its colour and a button that steps through a person and
/// the computer's levels, a note on which seats the smaller matches use, and a close button.</summary>
internal static class SeatPanelBuilder
{
    public const string PanelName = "SeatPanel";

    public static SeatChooser Build(World world, SceneObject canvas)
    {
        var panel = UiFactory.Node(world, canvas, PanelName, UiPlace.Fill());
        UiFactory.Panel(world, panel, "Dim", UiPlace.Fill(), Rgba.Black.WithAlpha(140), blocksPointer: true);
        var card = UiFactory.Panel(world, panel, "Card", UiPlace.Centred(600, 560), HudStyle.Backing.WithAlpha(245), 28, blocksPointer: true);
        card.BorderColor = HudStyle.Gold.WithAlpha(200);
        card.BorderWidth = 3;
        var c = card.Owner;
        HudStyle.Readable(UiFactory.Label(world, c, "Title", UiPlace.At(UiAnchor.Top, 0, 22, 540, 56), "Who plays", 40));

        var buttons = new List<Button>();
        for (var i = 0; i < ColourKey.TurnOrder.Count; i++)
        {
            var seat = ColourKey.TurnOrder[i].Key();
            // Rows are 64 high and 78 apart: four start at 96, 174, 252 and 330, and the last ends
            // at 394, just above the note at 410.
            var y = 96 + i * 78;
            HudStyle.Readable(UiFactory.Label(world, c, "SeatName_" + seat, UiPlace.At(UiAnchor.TopLeft, 40, y, 150, 64), seat, 30,
                Palette.Of(seat), HorizontalAlign.Left));
            // Created with no caption and no click action; the chooser gets it through the list,
            // whose index follows the turn order.
            var button = UiFactory.Button(world, c, "Seat_" + seat, UiPlace.At(UiAnchor.TopLeft, 190, y, 370, 64), "",
                Palette.Of(seat).Shade(0.75f), null, 28, cornerRadius: 32);
            HudStyle.Readable(button.Caption!);
            buttons.Add(button);
        }
        HudStyle.Readable(UiFactory.Label(world, c, "Note", UiPlace.At(UiAnchor.Top, 0, 410, 560, 56),
            "2 players: Blue, Green  ·  3: + Yellow  ·  4: + Red", 21, HudStyle.Soft), bold: false);

        // Added before the close button, which needs the chooser's Close as its click action.
        var chooser = panel.AddComponent<SeatChooser>();
        chooser.seatButtons = buttons;
        UiFactory.Button(world, c, "SeatCloseButton", UiPlace.At(UiAnchor.Bottom, 0, -24, 200, 60), "Close", Palette.Blue, chooser.Close, 28, cornerRadius: 30)
            .Caption!.Bold = true;
        panel.SetActive(false);
        return chooser;
    }
}
