using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Platform;

namespace Ludo.Game.Scenes;

/// <summary>The in-match chat an online match scene adds to its HUD: a chat button on the right edge that opens the
/// chat box (the message list, the typed line with its send button, a button for the canned lines and a mute button
/// per other seat), and a speech bubble by each seat's badge for canned and typed lines alike.</summary>
public static class ChatPanelBuilder
{
    private const float BoxWidth = 440;
    private const float BoxHeight = 380;
    private const float RowHeight = 76;
    private const float LineHeight = 56;
    private const float CannedWidth = 250;
    private const float BubbleWidth = 300;
    private const float BubbleHeight = 56;
    private const float ChatButtonWidth = 120;

    /// <summary>Builds the chat under <paramref name="hud"/> for the local seat <paramref name="localSeat"/>; the
    /// returned typed chat holds the "ChatMSG" slot and hands every message to the badge bubbles too.</summary>
    public static ChatFuncion Build(World world, SceneObject hud, BackendClient backend, ISeatBadges badges, int localSeat)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(badges);
        var settings = new ChatSettings(world.Prefs);
        var root = UiFactory.Node(world, hud, "Chat", UiPlace.Fill());

        var canned = root.AddComponent<Chat>();
        canned.backend = backend;
        canned.settings = settings;
        canned.player = localSeat;
        canned.listensItself = false;
        for (var seat = 0; seat < 4; seat++) canned.bubbles.Add(badges.BadgeOf(seat) is { } badge ? Bubble(world, badge, seat) : null);

        var typed = root.AddComponent<ChatFuncion>();
        typed.backend = backend;
        typed.settings = settings;
        typed.player = localSeat;
        typed.badgeChat = canned;

        var box = UiFactory.Panel(world, root, "ChatBox", UiPlace.At(UiAnchor.Right, -HudStyle.Margin - ChatButtonWidth - 12, 0, BoxWidth, BoxHeight), HudStyle.Backing, 20);
        box.BorderColor = HudStyle.Gold.WithAlpha(200);
        box.BlocksPointer = true;
        typed.chatpanel = box.Owner;

        var list = UiFactory.ScrollList(world, box.Owner, "MessageList",
            UiPlace.Fill(new UiInsets(12, 12 + LineHeight + 12, 12, 12 + LineHeight + 12)), 8);
        list.FollowsEnd = true;
        typed.parent = list.Owner;
        typed.messagePanal = list.Owner;
        typed.Message = BubbleTemplate(world, box.Owner);

        var field = UiFactory.TextField(world, box.Owner, "ChatInput", UiPlace.At(UiAnchor.BottomLeft, 12, -12, BoxWidth - 24 - 112, LineHeight),
            "Say something…", 26, ChatText.Longest);
        field.OnSubmit += _ => typed.SendMesssage();
        typed.inputField = field;
        UiFactory.Button(world, box.Owner, "SendButton", UiPlace.At(UiAnchor.BottomRight, -12, -12, 100, LineHeight), "Send", HudStyle.Gold,
            typed.SendMesssage, 26, HudStyle.Outline);

        MuteButtons(world, box.Owner, settings, badges, localSeat);

        var lines = UiFactory.Panel(world, box.Owner, "CannedMessages",
            UiPlace.At(UiAnchor.Left, -CannedWidth - 12, 0, CannedWidth, CannedMessages.All.Count * (LineHeight + 8) + 8), HudStyle.Backing, 16);
        canned.messagePanal = lines.Owner;
        lines.Owner.SetActive(false);
        UiFactory.Button(world, box.Owner, "CannedButton", UiPlace.At(UiAnchor.TopRight, -12, 12, 100, LineHeight), "Quick", HudStyle.Gold,
            canned.ShowMessagePanal, 24, HudStyle.Outline);
        for (var i = 0; i < CannedMessages.All.Count; i++)
        {
            var (id, text) = CannedMessages.All[i];
            UiFactory.Button(world, lines.Owner, "Canned_" + id, UiPlace.At(UiAnchor.Top, 0, 8 + i * (LineHeight + 8), CannedWidth - 16, LineHeight),
                text, HudStyle.Soft, () => canned.SendMesssage(id), 22, HudStyle.Outline);
        }

        UiFactory.Button(world, root, "ChatButton", UiPlace.At(UiAnchor.Right, -HudStyle.Margin, 0, ChatButtonWidth, 64), "Chat", HudStyle.Gold,
            typed.chatToggle, 28, HudStyle.Outline);
        return typed;
    }

    // Below a top badge and above a bottom one, shifted towards the middle past the rolled value beside the badge, so
    // it meets neither the turn text, the key hint nor the window's edge.
    private static SeatBubble Bubble(World world, SceneObject badge, int seat)
    {
        var corner = badge.GetComponent<UiRect>()?.Anchor;
        var top = corner is UiAnchor.TopLeft or UiAnchor.Top or UiAnchor.TopRight;
        var right = corner is UiAnchor.TopRight or UiAnchor.Right or UiAnchor.BottomRight;
        var inward = (BubbleWidth - HudBadges.Width) / 2 + 110;
        var backing = UiFactory.Panel(world, badge, "ChatBubble_" + seat,
            UiPlace.At(top ? UiAnchor.Bottom : UiAnchor.Top, right ? -inward : inward, top ? BubbleHeight + 8 : -BubbleHeight - 8, BubbleWidth, BubbleHeight),
            Rgba.White, BubbleHeight / 2);
        backing.BorderColor = HudStyle.Gold;
        backing.BorderWidth = 3;
        var text = UiFactory.Label(world, backing.Owner, "Text", UiPlace.Fill(8), "", 24, HudStyle.Outline);
        return new SeatBubble(backing.Owner, text);
    }

    private static SceneObject BubbleTemplate(World world, SceneObject parent)
    {
        var bubble = UiFactory.Panel(world, parent, "MessageTemplate", UiPlace.At(UiAnchor.Top, 0, 0, BoxWidth - 40, RowHeight), HudStyle.Soft, 14);
        var function = bubble.Owner.AddComponent<MessageFunction>();
        function.Stext = UiFactory.Label(world, bubble.Owner, "Sender", UiPlace.At(UiAnchor.TopLeft, 12, 4, BoxWidth - 64, 26), "", 20, HudStyle.Outline);
        function.Stext.Bold = true;
        function.Stext.Horizontal = HorizontalAlign.Left;
        function.Mtext = UiFactory.Label(world, bubble.Owner, "Text", UiPlace.At(UiAnchor.BottomLeft, 12, -6, BoxWidth - 64, 40), "", 24, HudStyle.Outline);
        function.Mtext.Horizontal = HorizontalAlign.Left;
        bubble.Owner.SetActive(false);
        return bubble.Owner;
    }

    private static void MuteButtons(World world, SceneObject box, ChatSettings settings, ISeatBadges badges, int localSeat)
    {
        var x = 12f;
        for (var seat = 0; seat < 4; seat++)
        {
            if (seat == localSeat || badges.BadgeOf(seat) is null) continue;
            var muted = seat;
            Button? button = null;
            button = UiFactory.Button(world, box, "Mute_" + seat, UiPlace.At(UiAnchor.TopLeft, x, 12, 96, LineHeight), MuteCaption(seat, false),
                HudStyle.Soft, () =>
                {
                    if (settings.IsMuted(muted)) settings.Unmute(muted);
                    else settings.Mute(muted);
                    button!.Caption!.Text = MuteCaption(muted, settings.IsMuted(muted));
                }, 22, HudStyle.Outline);
            x += 102;
        }
    }

    private static string MuteCaption(int seat, bool muted) => muted ? $"Muted {seat + 1}" : $"Mute {seat + 1}";
}
