using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;

namespace Ludo.Game.Scenes;

/// <summary>Builds what the online match adds to the match HUD: its key hint, a strip under the turn text with the
/// local seat's colour and the turn clock, the waiting panel over everything until every player is ready, and a
/// give-up button in the in-match menu in place of its back button.</summary>
internal static class OnlineHudBuilder
{
    /// <summary>The waiting panel's text.</summary>
    public const string WaitingText = "Waiting for the other players…";

    /// <summary>The key hint of the online match, where the back key gives up.</summary>
    public const string HintText = "Space roll · 1–4 move · Esc give up · F1–F3 cameras";

    public static OnlineHudParts Build(World world, MatchHud hud)
    {
        OnlineHudParts? parts = null;
        world.Build(() => parts = BuildParts(world, hud));
        return parts!;
    }

    private static OnlineHudParts BuildParts(World world, MatchHud hud)
    {
        var root = hud.Root.Owner;
        hud.Hint.Text = HintText;
        var strip = UiFactory.Panel(world, root, "SeatStrip", UiPlace.At(UiAnchor.Top, 0, HudStyle.Margin + 70, 300, 44), HudStyle.Backing, 22);
        HudStyle.Readable(UiFactory.Label(world, strip.Owner, "YouPlay", UiPlace.At(UiAnchor.Left, 16, 0, 100, 40), "You play", 24, HudStyle.Soft, HorizontalAlign.Left), bold: false);
        var myColor = HudStyle.Readable(UiFactory.Label(world, strip.Owner, "MyColorText", UiPlace.At(UiAnchor.Left, 112, 0, 90, 40), "", 26, HudStyle.Gold, HorizontalAlign.Left));
        var timer = HudStyle.Readable(UiFactory.Label(world, strip.Owner, "TimerText", UiPlace.At(UiAnchor.Right, -16, 0, 80, 40), "0.0", 26, HudStyle.Soft, HorizontalAlign.Right));

        var waiting = UiFactory.Canvas(world, "WaitForPlayers").Owner;
        UiFactory.Panel(world, waiting, "Dim", UiPlace.Fill(), Rgba.Black.WithAlpha(150), blocksPointer: true);
        var card = UiFactory.Panel(world, waiting, "Card", UiPlace.Centred(620, 150), HudStyle.Backing.WithAlpha(245), 28, blocksPointer: true);
        card.BorderColor = HudStyle.Gold.WithAlpha(200);
        card.BorderWidth = 3;
        HudStyle.Readable(UiFactory.Label(world, card.Owner, "WaitingText", UiPlace.Fill(12), WaitingText, 36));

        // The menu's back button would leave without telling anyone: online the same place gives up the match.
        var menu = hud.BackButton.Owner.Parent!;
        var place = hud.BackButton.Owner.GetComponent<UiRect>()!;
        hud.BackButton.Owner.SetActive(false);
        var giveUp = UiFactory.Button(world, menu, "GiveUpButton", UiPlace.At(UiAnchor.Top, 0, place.Offset.Y, place.Size.X + 12, place.Size.Y),
            "Give up", Palette.Red.Shade(0.85f), null, 17, cornerRadius: place.Size.Y / 2);
        HudStyle.Readable(giveUp.Caption!);
        return new OnlineHudParts(myColor, timer, waiting, giveUp);
    }
}
