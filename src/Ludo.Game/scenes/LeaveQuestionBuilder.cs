/*
 * Puts the question on a canvas of its own and returns that canvas object with both buttons,
 * hidden until a caller activates it. Yes loads the menu scene, while No only hides the canvas
 * again, so the same objects serve each time the question is asked.
 */
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Shell;

namespace Ludo.Game.Scenes;

/// <summary>The question asked before an offline match is left: "Leave the match?" with Yes (to the menu) and No.</summary>
internal static class LeaveQuestionBuilder
{
    public static (SceneObject Panel, Button Yes, Button No) Build(World world)
    {
        var panel = UiFactory.Canvas(world, "LeaveQuestion").Owner;
        // Covers the whole canvas and blocks the pointer, so a click beside the card doesn't reach
        // what lies beneath while the question is open.
        UiFactory.Panel(world, panel, "Dim", UiPlace.Fill(), Rgba.Black.WithAlpha(140), blocksPointer: true);
        var card = UiFactory.Panel(world, panel, "Card", UiPlace.Centred(500, 240), HudStyle.Backing.WithAlpha(245), 28, blocksPointer: true);
        card.BorderColor = HudStyle.Gold.WithAlpha(200);
        card.BorderWidth = 3;
        HudStyle.Readable(UiFactory.Label(world, card.Owner, "Question", UiPlace.At(UiAnchor.Top, 0, 34, 460, 60), "Leave the match?", 40));
        var yes = UiFactory.Button(world, card.Owner, "YesButton", UiPlace.At(UiAnchor.Bottom, -100, -34, 170, 64), "Yes", Palette.Red.Shade(0.85f),
            () => world.LoadScene(SceneNames.Menu), 30, cornerRadius: 32);
        var no = UiFactory.Button(world, card.Owner, "NoButton", UiPlace.At(UiAnchor.Bottom, 100, -34, 170, 64), "No", Palette.Blue,
            () => panel.SetActive(false), 30, cornerRadius: 32);
        HudStyle.Readable(yes.Caption!);
        HudStyle.Readable(no.Caption!);
        panel.SetActive(false);
        return (panel, yes, no);
    }
}
