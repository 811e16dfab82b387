using Ludo.Engine;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Camera;
using Ludo.Game.Shell;

namespace Ludo.Game.Scenes;

/// <summary>The in-match menu at the right edge: a menu button that opens a column of sound, camera lock and
/// back-to-menu buttons, and below it a button that brings back the board camera's starting view (as F1 does).</summary>
internal static class HudMenu
{
    private const float ButtonSize = 64;

    public static (InternMenu Menu, Button Open, SceneObject Panel, Button Sound, Button Camera, Button Back) Build(
        World world, SceneObject hud)
    {
        var intern = hud.AddComponent<InternMenu>();
        intern.soundSprites = ["icon-sound-on", "icon-sound-off"];
        intern.cameraSprites = ["icon-camera", "icon-camera-locked"];

        var panel = UiFactory.Panel(world, hud, "MenuPanel",
            UiPlace.At(UiAnchor.Right, -(HudStyle.Margin + ButtonSize + 14), 0, ButtonSize + 20, 3 * ButtonSize + 48), HudStyle.Backing, 18, blocksPointer: true);
        var column = panel.Owner;
        var sound = HudStyle.IconButton(world, column, "SoundButton", Slot(0), intern.soundSprites[0], intern.ChangeSound);
        // The board camera starts free: the unlocked picture, and the first press locks it.
        var camera = HudStyle.IconButton(world, column, "CameraButton", Slot(1), intern.cameraSprites[0], intern.ChangeCamera);
        var back = HudStyle.IconButton(world, column, "BackButton", Slot(2), "icon-back");
        back.AddClickAction(back.Owner.AddComponent<BackToMenu>().back);
        intern.soundButt = sound.Owner.GetComponent<Image>();
        intern.cameraButt = camera.Owner.GetComponent<Image>();
        column.SetActive(false);

        var open = HudStyle.IconButton(world, hud, "MenuButton", UiPlace.At(UiAnchor.Right, -HudStyle.Margin, 0, ButtonSize, ButtonSize), "icon-menu",
            () => intern.ActiveInerMenuPanel(column));
        HudStyle.IconButton(world, hud, "ResetViewButton", UiPlace.At(UiAnchor.Right, -HudStyle.Margin, ButtonSize + 16, ButtonSize, ButtonSize),
            "icon-reset-view", () => world.FindComponent<CameraModeKeys>()?.BackToBoard());
        return (intern, open, column, sound, camera, back);
    }

    private static UiPlace Slot(int row) => UiPlace.At(UiAnchor.Top, 0, 12 + row * (ButtonSize + 12), ButtonSize, ButtonSize);
}
