using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Shell;

namespace Ludo.Game.Scenes;

/// <summary>What the menu and the sign-in screen share: the board turning slowly in the right half of the window, and
/// the gold-edged card on the left with the title (and a subtitle, or the menu's headed sections).</summary>
public static class MenuCard
{
    /// <summary>The camera, the sun and the turning board; returns the board for scenes that dress it.</summary>
    public static BoardNodes Backdrop(World world)
    {
        var camera = world.CreateObject("Main Camera", new Vector3(0, 17, -21));
        camera.AddComponent<CameraView>().FieldOfView = 50;
        // Looking left of the board puts it in the right half of the screen, beside the card.
        camera.Transform.LookAt(new Vector3(-7.5f, 0, 0));
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Euler.LookRotation(Vector3.Normalize(new Vector3(0.45f, -1f, 0.6f)), Axes.Up);
        sun.AddComponent<DirectionalLight>();
        var board = BoardBuilder.Build(world);
        board.Root.AddComponent<Turntable>();
        return board;
    }

    /// <summary>The card under <paramref name="parent"/>, titled "Ludo" over <paramref name="subtitle"/>; returns the
    /// card's object, to which the scene adds its buttons.</summary>
    public static SceneObject Build(World world, SceneObject parent, string subtitle)
    {
        var c = Card(world, parent, 620);
        HudStyle.Readable(UiFactory.Label(world, c, "Title", UiPlace.At(UiAnchor.Top, 0, 28, 420, 110), "Ludo", 104, HudStyle.Gold));
        HudStyle.Readable(UiFactory.Label(world, c, "Subtitle", UiPlace.At(UiAnchor.Top, 0, 138, 420, 34), subtitle, 24, HudStyle.Soft), bold: false);
        return c;
    }

    /// <summary>The menu's taller card under <paramref name="parent"/>, with a smaller title over the sections the menu
    /// adds; returns the card's object.</summary>
    public static SceneObject Tall(World world, SceneObject parent)
    {
        var c = Card(world, parent, 640);
        HudStyle.Readable(UiFactory.Label(world, c, "Title", UiPlace.At(UiAnchor.Top, 0, 12, 420, 84), "Ludo", 76, HudStyle.Gold));
        return c;
    }

    /// <summary>A titled section of a card: its heading at <paramref name="top"/> between two short gold rules.</summary>
    public static Label Heading(World world, SceneObject card, string name, float top, string text)
    {
        foreach (var side in new[] { -1, 1 })
            UiFactory.Image(world, card, $"{name}Rule{(side < 0 ? "Left" : "Right")}", UiPlace.At(UiAnchor.Top, side * 150, top + 14, 90, 2), null, HudStyle.Gold.WithAlpha(150));
        return HudStyle.Readable(UiFactory.Label(world, card, name, UiPlace.At(UiAnchor.Top, 0, top, 200, 30), text, 22, HudStyle.Soft));
    }

    private static SceneObject Card(World world, SceneObject parent, float height) =>
        PanelCard.Frame(world, parent, "Card", UiPlace.At(UiAnchor.Left, 64, 0, 460, height), 32);
}
