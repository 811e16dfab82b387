using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;

namespace Ludo.Game.Scenes;

/// <summary>Builds what the online match adds to the match HUD: its key hint, the local seat's colour and the turn clock
/// at the two ends of a wider turn banner, the message strip narrowed to pass between the top badges' chat bubbles,
/// the waiting panel over everything until every player is ready, and a give-up button in the in-match menu in place
/// of its back button.</summary>
internal static class OnlineHudBuilder
{
    /// <summary>The waiting panel's text.</summary>
    public const string WaitingText = "Waiting for the other players…";

    /// <summary>The key hint of the online match, where the back key gives up.</summary>
    public const string HintText = "Space roll · 1–4 move · Esc give up · F1–F3 cameras";

    // The banner fits between the top badges of a 9:20 portrait window with a gap to each; its ends hold the colour
    // ("Yellow" the widest) and the clock ("30.0"), its middle the turn text ("Yellow turn" at 44 the widest).
    private const float BannerWidth = 560;
    private const float ColourEnd = 138;
    private const float ClockEnd = 104;
    private const float RuleWidth = 2;

    // The longest message ("Yellow captured Green") at 28 fits the strip, which passes between the top badges' bubbles
    // in a 16:9 window; a narrower window moves it below them (see MessageStripClearance).
    private const float StripWidth = 400;
    private const float StripHeight = 40;
    private const float StripTextSize = 28;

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
        var (myColor, timer) = SeatEnds(world, hud);
        NarrowMessageStrip(hud);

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

    // The turn banner grows two ends, parted from the turn text by a thin rule: "You play" over the local seat's colour
    // on the left, the turn clock on the right; the turn text keeps the middle.
    private static (Label MyColor, Label Timer) SeatEnds(World world, MatchHud hud)
    {
        var banner = hud.TurnText.Owner.Parent!;
        var place = banner.GetComponent<UiRect>()!;
        place.Size = place.Size with { X = BannerWidth };
        hud.TurnText.Owner.GetComponent<UiRect>()!.Place(UiPlace.Fill(new UiInsets(ColourEnd + RuleWidth, 0, ClockEnd + RuleWidth, 0)));

        var colourEnd = UiFactory.Node(world, banner, "SeatColour", UiPlace.Fill(new UiInsets(0, 0, BannerWidth - ColourEnd, 0)));
        HudStyle.Readable(UiFactory.Label(world, colourEnd, "YouPlay", UiPlace.Fill(new UiInsets(18, 5, 4, 36)), "You play", 24, HudStyle.Soft, HorizontalAlign.Left), bold: false);
        var myColor = HudStyle.Readable(UiFactory.Label(world, colourEnd, "MyColorText", UiPlace.Fill(new UiInsets(18, 31, 4, 5)), "", 28, HudStyle.Gold, HorizontalAlign.Left));
        Rule(world, banner, "ColourRule", UiAnchor.Left, ColourEnd);

        var clockEnd = UiFactory.Node(world, banner, "TurnClock", UiPlace.Fill(new UiInsets(BannerWidth - ClockEnd, 0, 0, 0)));
        var timer = HudStyle.Readable(UiFactory.Label(world, clockEnd, "TimerText", UiPlace.Fill(new UiInsets(4, 0, 18, 0)), "0.0", 32, HudStyle.Soft, HorizontalAlign.Right));
        Rule(world, banner, "ClockRule", UiAnchor.Right, -ClockEnd);
        return (myColor, timer);
    }

    private static void Rule(World world, SceneObject banner, string name, UiAnchor side, float x) =>
        UiFactory.Panel(world, banner, name, UiPlace.At(side, x, 0, RuleWidth, 44), HudStyle.Soft.WithAlpha(90));

    // Online the top badges have chat bubbles below them, which the offline strip's width would run under.
    private static void NarrowMessageStrip(MatchHud hud)
    {
        var strip = hud.Messages.backing!;
        var rect = strip.GetComponent<UiRect>()!;
        rect.Size = new(StripWidth, StripHeight);
        strip.GetComponent<Panel>()!.CornerRadius = StripHeight / 2;
        hud.Messages.text!.FontSize = StripTextSize;
        var clearance = hud.Root.Owner.AddComponent<MessageStripClearance>();
        clearance.strip = strip;
        clearance.underBanner = rect.Offset.Y;
    }
}
