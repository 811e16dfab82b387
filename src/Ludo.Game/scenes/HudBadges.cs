using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Turns;

namespace Ludo.Game.Scenes;

/// <summary>The four seat badges of the HUD, each in the screen corner nearest its seat's base (the camera sees
/// Blue's base top-left and Green's bottom-right), with an avatar and a turn timer ring round it. A badge is narrow
/// enough to leave the near corners of the bottom bases free at 16:9; its name reads at 14 pixels and its colour line at 12
/// in a 640×360 window, where the HUD is half size.</summary>
internal static class HudBadges
{
    public const float Width = 246;
    public const float Height = 84;
    private const float NameSize = 28;
    private const float LineSize = 24;
    private const float Avatar = 44;
    private const float Ring = 56;

    /// <summary>HUD order: Green, Yellow, Blue, Red; with each seat's corner and the name the offline match gives it.</summary>
    public static readonly IReadOnlyList<(string Colour, UiAnchor Corner, string Title)> Seats =
    [
        ("Green", UiAnchor.BottomRight, "YOU"),
        ("Yellow", UiAnchor.TopRight, "PLAYER 1"),
        ("Blue", UiAnchor.TopLeft, "PLAYER 2"),
        ("Red", UiAnchor.BottomLeft, "PLAYER 3"),
    ];

    /// <summary>Builds the badges under <paramref name="parent"/>; returns them and their timer rings in HUD order.</summary>
    public static (SceneObject[] Badges, SceneObject[] Timers) Build(World world, SceneObject parent)
    {
        var badges = new SceneObject[4];
        var timers = new SceneObject[4];
        for (var i = 0; i < 4; i++)
            (badges[i], timers[i]) = Badge(world, parent, Seats[i].Colour, Seats[i].Corner, Seats[i].Title);
        return (badges, timers);
    }

    private static (SceneObject Badge, SceneObject Timer) Badge(World world, SceneObject parent, string colour, UiAnchor corner, string title)
    {
        var seat = Palette.Of(colour);
        var panel = UiFactory.Panel(world, parent, "Badge_" + colour, UiPlace.At(corner, Inward(corner).X, Inward(corner).Y, Width, Height), seat, 24);
        panel.BorderColor = Rgba.White.WithAlpha(220);
        panel.BorderWidth = 3;
        var badge = panel.Owner;

        var avatarX = (Height - Avatar) / 2 + 4;
        UiFactory.Image(world, badge, "Avatar", UiPlace.At(UiAnchor.Left, avatarX, 0, Avatar, Avatar), "circle", HudStyle.Soft);
        var initial = UiFactory.Label(world, badge, "Initial", UiPlace.At(UiAnchor.Left, avatarX, 0, Avatar, Avatar), colour[..1], 26, seat.Shade(0.7f));
        initial.Bold = true;

        var ring = UiFactory.Image(world, badge, "Timer_" + colour, UiPlace.At(UiAnchor.Left, avatarX - (Ring - Avatar) / 2, 0, Ring, Ring), "timer-ring", HudStyle.Gold);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0;
        ring.Owner.AddComponent<GraphicalTimer>();

        var textLeft = avatarX + Avatar + (Ring - Avatar) / 2 + 6;
        HudStyle.Readable(UiFactory.Label(world, badge, "Title", UiPlace.Fill(new UiInsets(textLeft, 6, 6, 42)), title, NameSize, align: HorizontalAlign.Left));
        HudStyle.Readable(UiFactory.Label(world, badge, "Colour", UiPlace.Fill(new UiInsets(textLeft, 44, 6, 8)), colour, LineSize, HudStyle.Soft, HorizontalAlign.Left), bold: false);
        return (badge, ring.Owner);
    }

    // The offset that keeps a corner-anchored badge one margin in from both edges (offsets run x right, y down).
    private static Vector2 Inward(UiAnchor corner) => corner switch
    {
        UiAnchor.TopLeft => new(HudStyle.Margin, HudStyle.Margin),
        UiAnchor.TopRight => new(-HudStyle.Margin, HudStyle.Margin),
        UiAnchor.BottomLeft => new(HudStyle.Margin, -HudStyle.Margin),
        _ => new(-HudStyle.Margin, -HudStyle.Margin),
    };
}
