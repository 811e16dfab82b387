using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Platform;

namespace Ludo.Game.Scenes;

/// <summary>The in-match chat an online match scene adds to its HUD: a chat button on the right edge that opens the
/// chat box (the chat switch, a mute button per other seat, the message list, the typed line with its send button and a
/// button for the canned lines), and a speech bubble by each seat's badge for canned and typed lines alike.</summary>
public static class ChatPanelBuilder
{
    private const float BoxWidth = 440;
    // Tall enough for the switches, a few bubbles and the typed line, short enough to pass between the bubbles of the
    // right-hand badges above and below it.
    private const float BoxHeight = 376;
    private const float MuteHeight = 40;
    private const float ListTop = 12 + LineHeight + 8 + MuteHeight + 10;
    private const float RowHeight = 76;
    private const float LineHeight = 56;
    private const float CannedWidth = 250;
    private const float ChatButtonWidth = 120;
    private const float ChatButtonHeight = 64;

    // Above the in-match menu's button, which stands at the middle of the right edge with the view reset below it.
    private const float ChatButtonY = -ChatButtonHeight - 16;

    /// <summary>Builds the chat under <paramref name="hud"/>; the returned typed chat holds the "ChatMSG" slot and hands
    /// every message to the badge bubbles too. The local seat is the canned chat's <see cref="Chat.player"/>, which the
    /// match start writes once the colour is known; <paramref name="plays"/> tells which seats have a player, for the
    /// mute buttons.</summary>
    public static ChatFuncion Build(World world, SceneObject hud, BackendClient backend, ISeatBadges badges, Func<int, bool> plays)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(badges);
        ArgumentNullException.ThrowIfNull(plays);
        var settings = new ChatSettings(world.Prefs);
        var root = UiFactory.Node(world, hud, "Chat", UiPlace.Fill());

        var canned = root.AddComponent<Chat>();
        canned.backend = backend;
        canned.settings = settings;
        canned.listensItself = false;
        for (var seat = 0; seat < 4; seat++) canned.bubbles.Add(badges.BadgeOf(seat) is { } badge ? Bubble(world, badge, seat) : null);

        var typed = root.AddComponent<ChatFuncion>();
        typed.backend = backend;
        typed.settings = settings;
        typed.badgeChat = canned;

        var box = UiFactory.Panel(world, root, "ChatBox", UiPlace.At(UiAnchor.Right, -HudStyle.Margin - ChatButtonWidth - 12, 0, BoxWidth, BoxHeight), HudStyle.Backing, 20);
        box.BorderColor = HudStyle.Gold.WithAlpha(200);
        box.BlocksPointer = true;
        typed.chatpanel = box.Owner;

        var list = UiFactory.ScrollList(world, box.Owner, "MessageList",
            UiPlace.Fill(new UiInsets(12, ListTop, 12, 12 + LineHeight + 12)), 8);
        list.FollowsEnd = true;
        typed.parent = list.Owner;
        typed.messagePanal = list.Owner;
        typed.Message = BubbleTemplate(world, box.Owner);

        var field = UiFactory.TextField(world, box.Owner, "ChatInput", UiPlace.At(UiAnchor.BottomLeft, 12, -12, BoxWidth - 24 - 112, LineHeight),
            ChatSwitches.FieldHint(settings.IsOn), 26, ChatText.Longest);
        field.OnSubmit += _ => typed.SendMesssage();
        typed.inputField = field;
        UiFactory.Button(world, box.Owner, "SendButton", UiPlace.At(UiAnchor.BottomRight, -12, -12, 100, LineHeight), "Send", HudStyle.Gold,
            typed.SendMesssage, 26, HudStyle.Outline);

        Switches(world, box.Owner, canned, settings, plays).field = field;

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

        UiFactory.Button(world, root, "ChatButton", UiPlace.At(UiAnchor.Right, -HudStyle.Margin, ChatButtonY, ChatButtonWidth, ChatButtonHeight), "Chat", HudStyle.Gold,
            typed.chatToggle, 28, HudStyle.Outline);
        return typed;
    }

    // A bubble by its badge, edged in the seat's colour; it keeps to the badge's inner side wherever the badge stands.
    private static SeatBubble Bubble(World world, SceneObject badge, int seat)
    {
        var backing = UiFactory.Panel(world, badge, "ChatBubble_" + seat, UiPlace.Centred(ChatBubbleSide.Width, ChatBubbleSide.Height), Rgba.White,
            ChatBubbleSide.Height / 2);
        backing.BorderColor = Palette.Of(ChatSwitches.SeatNames[seat]);
        backing.BorderWidth = 4;
        var side = backing.Owner.AddComponent<ChatBubbleSide>();
        side.badgeWidth = HudBadges.Width;
        side.Follow();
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

    // The chat switch top left and, below it, a mute button for each other seat that plays, in its seat's colour.
    private static ChatSwitches Switches(World world, SceneObject box, Chat canned, ChatSettings settings, Func<int, bool> plays)
    {
        var switches = box.AddComponent<ChatSwitches>();
        switches.chat = canned;
        switches.settings = settings;
        switches.plays = plays;
        switches.onOff = UiFactory.Button(world, box, "ChatSwitch", UiPlace.At(UiAnchor.TopLeft, 12, 12, 130, LineHeight),
            ChatSwitches.SwitchCaption(settings.IsOn), HudStyle.Soft, switches.ToggleChat, 24, HudStyle.Outline);
        var row = UiFactory.Node(world, box, "MuteRow", UiPlace.At(UiAnchor.TopLeft, 12, 12 + LineHeight + 8, BoxWidth - 24, MuteHeight));
        for (var seat = 0; seat < 4; seat++)
        {
            var muted = seat;
            switches.mutes[seat] = UiFactory.Button(world, row, "Mute_" + ChatSwitches.SeatNames[seat], UiPlace.At(UiAnchor.TopLeft, 0, 0, ChatSwitches.MuteWidth, MuteHeight),
                ChatSwitches.MuteCaption(seat, false), Palette.Of(ChatSwitches.SeatNames[seat]).Shade(1.45f), () => switches.ToggleMute(muted), 20, HudStyle.Outline);
            switches.mutes[seat]!.Owner.SetActive(false);
        }

        return switches;
    }
}
