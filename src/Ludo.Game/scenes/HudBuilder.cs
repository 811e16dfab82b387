using Ludo.Engine;
using Ludo.Engine.Audio;
using Ludo.Engine.Ui;
using Ludo.Game.Turns;

namespace Ludo.Game.Scenes;

/// <summary>Builds the match HUD on the 1280×720 reference canvas, every piece anchored to an edge or a corner so it
/// stays in place when the window is resized: the turn text, the seat badges with their timers, the in-match
/// menu, the key hint, the board messages, the rolled values, the background music and the hidden win panel.</summary>
public static class HudBuilder
{
    /// <summary>The key hint shown at the bottom of the match.</summary>
    public const string HintText = "Space roll · 1–4 move · Esc menu · F1–F3 cameras";

    // How far the HUD's scale follows the window's height rather than its width (0 width, 1 height).
    private const float PortraitLean = 0.1f;

    /// <summary>Builds the HUD of a match scene.</summary>
    public static MatchHud Build(World world)
    {
        MatchHud? hud = null;
        world.Build(() => hud = BuildParts(world));
        return hud!;
    }

    private static MatchHud BuildParts(World world)
    {
        // Landscape windows scale the HUD as a whole; a portrait window, whose board leaves room above and below it,
        // leans the scale toward its height so the badges and texts stay readable instead of shrinking to the width.
        var canvas = UiFactory.Canvas(world, "HUD", UiScaleMode.MatchWidthOrHeight, PortraitLean);
        var root = canvas.Owner;

        var turnBacking = UiFactory.Panel(world, root, "TurnBacking", UiPlace.At(UiAnchor.Top, 0, HudStyle.Margin - 6, 440, 70), HudStyle.Backing, 35);
        var turnText = HudStyle.Readable(UiFactory.Label(world, turnBacking.Owner, "TurnText", UiPlace.Fill(), "Blue's turn", 44));

        var (badges, timers) = HudBadges.Build(world, root);
        var ui = root.AddComponent<UIManager>();
        ui.timersload = [.. timers];
        ui.playerImageInHUD = [.. badges];

        var music = world.CreateObject("BackgroundMusic").AddComponent<SoundSource>();
        music.Clip = SoundClips.Music;
        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();
        var menu = HudMenu.Build(world, root);

        var hintBacking = UiFactory.Panel(world, root, "HintBacking", UiPlace.At(UiAnchor.Bottom, 0, -HudStyle.Margin, 600, 40), HudStyle.Backing, 20);
        // Large enough to read at half size (640×360), short enough to pass between the bottom badges in portrait.
        var hint = HudStyle.Readable(UiFactory.Label(world, hintBacking.Owner, "Hint", UiPlace.Fill(), HintText, 27, HudStyle.Soft), bold: false);

        var messages = MatchMessagesBuilder.Messages(world, root);
        var values = MatchMessagesBuilder.Values(world, root);
        var ending = EndingPanelBuilder.Build(world);
        return new MatchHud
        {
            Root = canvas, TurnText = turnText, Badges = badges, Timers = timers, UiManager = ui,
            WinPanel = ending.Panel, WinName = ending.WinName, Ending = ending, Messages = messages, RollValues = values, InternMenu = menu.Menu, MenuButton = menu.Open, MenuPanel = menu.Panel,
            SoundButton = menu.Sound, CameraLockButton = menu.Camera, BackButton = menu.Back, Music = music, Hint = hint,
        };
    }
}
