using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Scenes;

/// <summary>The main panel's doors to the other panels: four buttons in two rows under the profile strip (shop,
/// friends, VIP and gems, settings), each opening its panel through the menu's panel switcher.</summary>
internal static class MenuPanelButtons
{
    private const float Width = 212;
    private const float Height = 64;
    private const float Gap = 16;
    private const float Right = -48;

    /// <summary>One door: its button's name, its text, its colour and what it opens.</summary>
    public sealed record Door(string Name, string Text, Rgba Colour, Action Open);

    public static void Build(World world, SceneObject main, IReadOnlyList<Door> doors)
    {
        for (var i = 0; i < doors.Count; i++)
        {
            var (column, row) = (i % 2, i / 2);
            var place = UiPlace.At(UiAnchor.TopRight, Right - (1 - column) * (Width + Gap), PanelCard.BodyTop + row * (Height + Gap), Width, Height);
            var button = UiFactory.Button(world, main, doors[i].Name, place, doors[i].Text, doors[i].Colour, doors[i].Open, 26, cornerRadius: Height / 2);
            HudStyle.Readable(button.Caption!);
        }
    }
}
