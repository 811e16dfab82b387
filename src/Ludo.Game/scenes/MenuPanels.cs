using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Shell;
using Ludo.Game.Turns;

namespace Ludo.Game.Scenes;

/// <summary>The menu's overlay panels: "Loading" while a match scene loads, and the settings panel (graphics quality,
/// pace and the goti model of the offline match).</summary>
internal static class MenuPanels
{
    public static readonly string[] QualityNames = ["Low", "Medium", "High"];

    public static SceneObject Loading(World world, SceneObject canvas)
    {
        var loading = UiFactory.Panel(world, canvas, SceneNames.LoadingPanel, UiPlace.Fill(), HudStyle.Outline.WithAlpha(235), blocksPointer: true).Owner;
        var spinner = UiFactory.Image(world, loading, "Spinner", UiPlace.Centred(120, 120, 0, -40), "timer-ring", HudStyle.Gold);
        spinner.Owner.AddComponent<LoadingSpinner>();
        HudStyle.Readable(UiFactory.Label(world, loading, "LoadingText", UiPlace.Centred(600, 60, 0, 60), "Loading the match…", 36));
        loading.SetActive(false);
        return loading;
    }

    public static SceneObject Quality(World world, SceneObject canvas, Button soundButton, TempAnimation starter)
    {
        var panel = UiFactory.Node(world, canvas, "QualityPanel", UiPlace.Fill());
        UiFactory.Panel(world, panel, "Dim", UiPlace.Fill(), Rgba.Black.WithAlpha(140), blocksPointer: true);
        var card = UiFactory.Panel(world, panel, "Card", UiPlace.Centred(560, 540), HudStyle.Backing.WithAlpha(245), 28, blocksPointer: true);
        card.BorderColor = HudStyle.Gold.WithAlpha(200);
        card.BorderWidth = 3;
        var c = card.Owner;
        HudStyle.Readable(UiFactory.Label(world, c, "Title", UiPlace.At(UiAnchor.Top, 0, 24, 500, 56), "Graphics quality", 40));

        var quality = panel.AddComponent<qualitymanager>();
        quality.sound_btn = soundButton;
        quality.quality_on = "icon-star-on";
        quality.quality_off = "icon-star-off";
        for (var i = 0; i < 3; i++)
        {
            var step = i + 1;
            var x = (i - 1) * 150f;
            var star = UiFactory.Image(world, c, $"Quality{step}", UiPlace.Centred(96, 96, x, -50), quality.quality_off, HudStyle.Gold);
            var button = star.Owner.AddComponent<Button>();
            button.AddClickAction(() => quality.ChangeQuallity(step));
            quality.quality_btns.Add(button);
            HudStyle.Readable(UiFactory.Label(world, c, $"QualityName{step}", UiPlace.Centred(140, 32, x, 16), QualityNames[i], 24, HudStyle.Soft), bold: false);
        }

        var pace = panel.AddComponent<PaceChoice>();
        pace.button = UiFactory.Button(world, c, "PaceButton", UiPlace.At(UiAnchor.Bottom, 0, -104, 300, 52), "Pace: Normal", HudStyle.Soft.WithAlpha(60), pace.Toggle, 26, cornerRadius: 26);

        var goti = panel.AddComponent<GotiModelChoice>();
        goti.button = UiFactory.Button(world, c, "GotiModelButton", UiPlace.At(UiAnchor.Bottom, 0, -164, 300, 52), "Goti: Footman", HudStyle.Soft.WithAlpha(60), goti.Next, 26, cornerRadius: 26);

        UiFactory.Button(world, c, "CloseButton", UiPlace.At(UiAnchor.Bottom, 0, -24, 200, 60), "Close", Palette.Blue, starter.CloseQuality, 28, cornerRadius: 30)
            .Caption!.Bold = true;
        panel.SetActive(false);
        return panel;
    }
}
