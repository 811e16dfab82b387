using Ludo.Engine;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Shell;
using Ludo.Game.Turns;

namespace Ludo.Game.Scenes;

/// <summary>Two of the menu's panels: "Loading" while a match is looked for or a match scene loads, and the settings
/// panel (graphics quality, pace and the goti model of the offline match).</summary>
internal static class MenuPanels
{
    /// <summary>The name of the settings panel.</summary>
    public const string SettingsPanel = "QualityPanel";

    public static readonly string[] QualityNames = ["Low", "Medium", "High"];

    /// <summary>The "Loading" panel, with its two parts: the wait for a match (the clock and Cancel) and the progress of
    /// a scene load; <paramref name="control"/> shows the right one and is given the parts here. Returns the panel and
    /// the wait clock's label, which the match maker fills.</summary>
    public static (SceneObject Panel, Label WaitClock) Loading(World world, SceneObject canvas, LoadingPanel control)
    {
        var loading = UiFactory.Panel(world, canvas, SceneNames.LoadingPanel, UiPlace.Fill(), HudStyle.Outline.WithAlpha(235), blocksPointer: true).Owner;
        control.loading = LoadParts(world, loading, control);
        var (waiting, clock) = WaitParts(world, loading, control);
        control.waiting = waiting;
        loading.SetActive(false);
        return (loading, clock);
    }

    private static SceneObject LoadParts(World world, SceneObject loading, LoadingPanel control)
    {
        var parts = UiFactory.Node(world, loading, "LoadParts", UiPlace.Fill());
        var spinner = UiFactory.Image(world, parts, "Spinner", UiPlace.Centred(120, 120, 0, -70), "timer-ring", HudStyle.Gold);
        spinner.Owner.AddComponent<LoadingSpinner>();
        HudStyle.Readable(UiFactory.Label(world, parts, "LoadingText", UiPlace.Centred(600, 60, 0, 30), "Loading the match…", 36));
        var track = UiFactory.Panel(world, parts, "ProgressTrack", UiPlace.Centred(480, 22, 0, 96), HudStyle.Soft.WithAlpha(50), 11);
        track.BorderColor = HudStyle.Gold.WithAlpha(160);
        var bar = UiFactory.Image(world, track.Owner, "ProgressBar", UiPlace.Fill(3), null, HudStyle.Gold);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        control.progressBar = bar;
        control.progressText = HudStyle.Readable(UiFactory.Label(world, parts, "ProgressText", UiPlace.Centred(200, 34, 0, 136), "0 %", 24, HudStyle.Soft), bold: false);
        return parts;
    }

    private static (SceneObject Parts, Label Clock) WaitParts(World world, SceneObject loading, LoadingPanel control)
    {
        var c = PanelCard.Frame(world, loading, "WaitParts", UiPlace.Centred(540, 460), 32);
        HudStyle.Readable(UiFactory.Label(world, c, "WaitTitle", UiPlace.At(UiAnchor.Top, 0, 28, 500, 48), "Looking for players…", 36));
        control.matchLine = HudStyle.Readable(UiFactory.Label(world, c, "WaitMatch", UiPlace.At(UiAnchor.Top, 0, 80, 500, 32), "", 24, HudStyle.Soft), bold: false);
        // The clock stands inside a faint ring that an arc sweeps round.
        const float RingTop = 126;
        UiFactory.Image(world, c, "WaitRing", UiPlace.At(UiAnchor.Top, 0, RingTop, 210, 210), "timer-ring", HudStyle.Soft.WithAlpha(40));
        UiFactory.Image(world, c, "WaitSpinner", UiPlace.At(UiAnchor.Top, 0, RingTop, 210, 210), "timer-ring", HudStyle.Gold.WithAlpha(200))
            .Owner.AddComponent<LoadingSpinner>();
        var clock = HudStyle.Readable(UiFactory.Label(world, c, "WaitClock", UiPlace.At(UiAnchor.Top, 0, RingTop + 69, 180, 72), "00:00", 52, HudStyle.Gold));
        UiFactory.Button(world, c, "CancelMatchButton", UiPlace.At(UiAnchor.Bottom, 0, -32, 220, 64), "Cancel", Palette.Red.Shade(0.85f), control.Cancel, 30,
            cornerRadius: 32).Caption!.Bold = true;
        return (c, clock);
    }

    /// <summary>The settings panel: graphics quality, pace and the goti model of the offline match, under a title card
    /// whose back button closes it.</summary>
    public static SceneObject Quality(World world, SceneObject canvas, Button soundButton, TempAnimation starter)
    {
        var panel = UiFactory.Node(world, canvas, SettingsPanel, UiPlace.Fill());
        PanelCard.Header(world, panel, "Settings", "Remembered for the next start.", starter.CloseQuality, "CloseButton");
        var c = PanelCard.Body(world, panel, 600, 384);
        HudStyle.Readable(UiFactory.Label(world, c, "QualityTitle", UiPlace.At(UiAnchor.Top, 0, 20, 540, 40), "Graphics quality", 32));

        var quality = panel.AddComponent<qualitymanager>();
        quality.sound_btn = soundButton;
        quality.quality_on = "icon-star-on";
        quality.quality_off = "icon-star-off";
        for (var i = 0; i < 3; i++)
        {
            var step = i + 1;
            var x = (i - 1) * 150f;
            var star = UiFactory.Image(world, c, $"Quality{step}", UiPlace.At(UiAnchor.Top, x, 70, 96, 96), quality.quality_off, HudStyle.Gold);
            var button = star.Owner.AddComponent<Button>();
            button.AddClickAction(() => quality.ChangeQuallity(step));
            quality.quality_btns.Add(button);
            HudStyle.Readable(UiFactory.Label(world, c, $"QualityName{step}", UiPlace.At(UiAnchor.Top, x, 170, 140, 32), QualityNames[i], 24, HudStyle.Soft), bold: false);
        }

        var pace = panel.AddComponent<PaceChoice>();
        pace.button = UiFactory.Button(world, c, "PaceButton", UiPlace.At(UiAnchor.Top, 0, 236, 320, 52), "Pace: Normal", HudStyle.Soft.WithAlpha(60), pace.Toggle, 26, cornerRadius: 26);

        var goti = panel.AddComponent<GotiModelChoice>();
        goti.button = UiFactory.Button(world, c, "GotiModelButton", UiPlace.At(UiAnchor.Top, 0, 300, 320, 52), "Goti: Footman", HudStyle.Soft.WithAlpha(60), goti.Next, 26, cornerRadius: 26);
        panel.SetActive(false);
        return panel;
    }
}
