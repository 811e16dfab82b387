using Ludo.Engine;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Turns;

namespace Ludo.Game.Scenes;

/// <summary>The HUD's message strip under the turn text, and the rolled values beside the badges.</summary>
internal static class MatchMessagesBuilder
{
    private const float ValueSize = 92;

    // The strip fits between the turn text and the board's top edge at 16:9, with a margin to each: the board's frame
    // starts about 145 reference pixels down, the turn text ends at 84.
    private const float MessageTop = 90;
    private const float MessageHeight = 44;

    public static MatchMessages Messages(World world, SceneObject hud)
    {
        var backing = UiFactory.Panel(world, hud, "MessageBacking", UiPlace.At(UiAnchor.Top, 0, MessageTop, 560, MessageHeight), HudStyle.Backing, MessageHeight / 2);
        backing.BorderColor = HudStyle.Gold.WithAlpha(200);
        backing.BorderWidth = 2;
        var text = HudStyle.Readable(UiFactory.Label(world, backing.Owner, "MessageText", UiPlace.Fill(), "", 30, HudStyle.Gold));
        var messages = hud.AddComponent<MatchMessages>();
        messages.text = text;
        messages.backing = backing.Owner;
        return messages;
    }

    /// <summary>One value label per seat in HUD order, by its badge on the side towards the middle of the screen's height:
    /// beside it the value would meet the turn text or the key hint in a narrow or portrait window.</summary>
    public static RollValues Values(World world, SceneObject hud)
    {
        var values = hud.AddComponent<RollValues>();
        foreach (var (colour, corner, _) in HudBadges.Seats)
        {
            var inward = HudStyle.Margin + HudBadges.Height + 12;
            var x = corner is UiAnchor.TopLeft or UiAnchor.BottomLeft ? HudStyle.Margin : -HudStyle.Margin;
            var y = corner is UiAnchor.TopLeft or UiAnchor.TopRight ? inward : -inward;
            var bubble = UiFactory.Panel(world, hud, "RollValue_" + colour, UiPlace.At(corner, x, y, ValueSize + 8, ValueSize), HudStyle.Backing, 24);
            bubble.BorderColor = Palette.Of(colour);
            bubble.BorderWidth = 4;
            values.labels.Add(HudStyle.Readable(UiFactory.Label(world, bubble.Owner, "Value", UiPlace.Fill(), "", 60)));
        }
        return values;
    }
}
