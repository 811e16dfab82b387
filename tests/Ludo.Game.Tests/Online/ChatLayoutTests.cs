/*
 * Checks that the chat and the in-match menu can share the HUD, using a rig with no server. One
 * test compares screen rectangles with the chat box open, and the other taps the menu button to
 * see which control answers.
 */
using Ludo.Engine.Ui;
using Ludo.Game.Tests.Shell;

namespace Ludo.Game.Tests.Online;

/// <summary>The chat shares the HUD's right edge with the in-match menu: neither covers the other's buttons.</summary>
public sealed class ChatLayoutTests
{
    private static readonly string[] HudButtons = ["MenuButton", "ResetViewButton"];

    [Fact]
    public void TheChatButtonAndTheOpenChatBoxCoverNoneOfTheHudsButtons()
    {
        var rig = ChatRig.Unconnected();
        var world = rig.Seat.World;
        rig.OpenBox();

        foreach (var chatPart in new[] { "ChatButton", "ChatBox" })
            foreach (var hudButton in HudButtons)
            {
                // Two rectangles overlap only if they cross on both axes, so parts that merely
                // touch pass.
                var (a, b) = (UiLayout.ScreenRect(world.Find(chatPart)!), UiLayout.ScreenRect(world.Find(hudButton)!));
                Assert.False(a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom, $"{chatPart} {a} covers {hudButton} {b}");
            }
    }

    [Fact]
    public void TheInMatchMenuButtonStillOpensTheMenuWithTheChatOnTheHud()
    {
        var rig = ChatRig.Unconnected();

        UiTap.Tap(rig.Seat.World, "MenuButton");

        Assert.True(rig.Hud.MenuPanel.ActiveInHierarchy, "the tap reached the menu button");
        // Both results are needed: an overlapping chat button could take the tap as well as, or
        // instead of, the menu button.
        Assert.False(rig.Typed.chatbox_toggle, "the tap did not reach the chat button");
    }
}
