/*
 * Checks where the four speech bubbles land on screen, using a rig with no server. Each seat is
 * made to speak through a hand-written chat event, and its bubble's screen rectangle is then
 * compared with the window, its badge and the other HUD parts. The theory repeats this for the
 * badge order the scene starts with (null) and for each local colour that rearranges the badges.
 */
using Ludo.Engine.Ui;
using Ludo.Game.Scenes;

namespace Ludo.Game.Tests.Online;

/// <summary>A seat's speech bubble stands on the inner side of its badge, inside the window, wherever the online
/// match has turned the badges.</summary>
public sealed class ChatBubblePlacementTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("Green")]
    [InlineData("Yellow")]
    [InlineData("Blue")]
    [InlineData("Red")]
    public void EveryBubbleStandsInsideTheWindowClearOfItsBadgeTheOpenChatBoxAndTheHudTexts(string? localColour)
    {
        var rig = ChatRig.Unconnected();
        if (localColour is not null) rig.Hud.UiManager.SetplayerImagePosition(localColour);
        var world = rig.Seat.World;
        // The box is opened before the rectangles are taken, so the bubbles are tested against the
        // HUD at its most crowded.
        rig.OpenBox();
        var others = new[] { "ChatBox", "TurnBacking", "HintBacking" }.Select(name => (name, UiLayout.ScreenRect(world.Find(name)!))).ToArray();

        for (var seat = 0; seat < 4; seat++)
        {
            // In this raw string single braces are literal JSON and double braces insert the seat,
            // so seat 2 sends pid 2 and the name "p2".
            rig.Receive($$"""{"pid":{{seat}},"msgid":"hi","displayName":"p{{seat}}"}""");
            world.Tick(1f / 60);
            var badge = new OnlineSeatsBuilder.SeatBadges(rig.Hud.Badges).BadgeOf(seat)!;
            var bubble = UiLayout.ScreenRect(rig.Canned.bubbles[seat]!.Backing);
            var badgeRect = UiLayout.ScreenRect(badge);

            Assert.True(bubble.X >= 0 && bubble.Y >= 0 && bubble.Right <= world.Screen.Width && bubble.Bottom <= world.Screen.Height,
                $"seat {seat}'s bubble {bubble} is inside the {world.Screen.Width}×{world.Screen.Height} window");
            Assert.True(bubble.Bottom <= badgeRect.Y || bubble.Y >= badgeRect.Bottom, $"seat {seat}'s bubble {bubble} is clear of its badge {badgeRect}");
            foreach (var (name, rect) in others)
                Assert.False(Overlap(bubble, rect), $"seat {seat}'s bubble {bubble} is clear of {name} {rect}");
            // Inner means towards the middle of the window: a badge centred in the upper half
            // needs its bubble below it, any other badge needs it above.
            var inward = badgeRect.Centre.Y < world.Screen.Height / 2f ? bubble.Y >= badgeRect.Bottom : bubble.Bottom <= badgeRect.Y;
            Assert.True(inward, $"seat {seat}'s bubble {bubble} is on the inner side of its badge {badgeRect}");
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at 100 and one starting at 100 pass.
    /// </summary>
    private static bool Overlap(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
