using Ludo.Engine;
using Ludo.Engine.Physics;
using Ludo.Engine.Ui;
using Raylib_cs;

namespace Ludo.Desktop.Input;

/// <summary>Shows a hand over anything that can be tapped (an interactable button, a figure, the die), a text cursor
/// over a text field, and the arrow elsewhere. It asks the same UI hit test and picking ray the game uses.</summary>
public sealed class CursorShape
{
    private static readonly string[] TappableTags = ["Goti", "Dice"];
    private MouseCursor _shown = MouseCursor.Default;

    /// <summary>After the frame's tick, so the UI pass has found what lies under the pointer.</summary>
    public void Update(World world)
    {
        var wanted = Wanted(world);
        if (wanted == _shown) return;
        Raylib.SetMouseCursor(wanted);
        _shown = wanted;
    }

    private static MouseCursor Wanted(World world)
    {
        if (!Raylib.IsCursorOnScreen()) return MouseCursor.Default;
        if (world.Ui().PointerTarget is { } target)
        {
            if (target.GetComponent<TextField>() is { Interactable: true }) return MouseCursor.IBeam;
            return target.GetComponent<Button>() is { Interactable: true } ? MouseCursor.PointingHand : MouseCursor.Default;
        }
        var hit = world.Physics().CastRayFromMainCamera(world.Input.PointerPosition);
        return hit is { } h && TappableTags.Contains(h.Object.Tag) ? MouseCursor.PointingHand : MouseCursor.Default;
    }
}
