using Ludo.Engine.Scene;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Platform;
using Ludo.Game.Tests.Shell;
using Ludo.Protocol;

namespace Ludo.Game.Tests.Online;

/// <summary>One matched client's world with the real match HUD and the chat panel on it, its badges standing for the
/// seats in HUD order.</summary>
internal sealed class ChatRig
{
    private ChatRig(OnlineSeat seat, int localSeat)
    {
        Seat = seat;
        seat.World.Build(() =>
        {
            var hud = HudBuilder.Build(seat.World);
            Typed = ChatPanelBuilder.Build(seat.World, hud.Root.Owner, seat.Client, new BadgeList(hud.Badges), localSeat);
        });
        seat.World.Tick(1f / 60);
    }

    public OnlineSeat Seat { get; }

    public ChatFuncion Typed { get; private set; } = null!;

    public Chat Canned => Typed.badgeChat!;

    public ChatSettings Settings => Typed.settings!;

    /// <summary>The bubbles of the message list, oldest first.</summary>
    public MessageFunction[] Bubbles => [.. Typed.parent!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<MessageFunction>()!)];

    /// <summary>The seats whose badge shows a bubble now.</summary>
    public int[] SeatsWithBubble => [.. Enumerable.Range(0, 4).Where(s => Canned.ShownFor(s) != null)];

    /// <summary>The last text each seat's badge bubble was given, shown now or not; empty when it never had one.</summary>
    public string[] BadgeTexts => [.. Canned.bubbles.Select(b => b?.Text.Text ?? "")];

    /// <summary>A world with the chat whose client is not connected, for messages handed to it directly.</summary>
    public static ChatRig Unconnected(int localSeat = 0) => new(OnlineSeat.Unconnected(), localSeat);

    /// <summary>Hands the typed chat a pushed "ChatMSG" whose data is <paramref name="dataJson"/>, read as the client reads frames.</summary>
    public void Receive(string dataJson)
    {
        Assert.True(IncomingReader.TryRead($$"""{"push":"ChatMSG","data":{{dataJson}}}""", out var frame, out var reason), reason);
        Typed.ShowMessage(PushMessage.From(frame));
    }

    /// <summary>Both clients of a real matched pair, each with its chat, ready to play; the first sits at seat 0.</summary>
    public static (ChatRig First, ChatRig Second) Both(MatchedPair pair)
    {
        pair.BothReady();
        return (new ChatRig(pair.First, 0), new ChatRig(pair.Second, 1));
    }

    /// <summary>Taps the shown object named <paramref name="name"/>.</summary>
    public void Tap(string name) =>
        UiTap.Tap(Seat.World, Seat.World.Find(name) ?? throw new InvalidOperationException($"nothing shown is named '{name}'"));

    /// <summary>Opens the chat box, types <paramref name="text"/> and taps send.</summary>
    public void TypeAndSend(string text)
    {
        if (!Typed.chatbox_toggle) Tap("ChatButton");
        Typed.inputField!.Text = text;
        Tap("SendButton");
    }

    /// <summary>Opens the chat box and the canned lines and taps the line <paramref name="id"/>.</summary>
    public void SendCanned(string id)
    {
        if (!Typed.chatbox_toggle) Tap("ChatButton");
        Tap("CannedButton");
        Tap("Canned_" + id);
    }

    /// <summary>Sends a "Chat" event straight through the client, past the field's bounds, as another build might.</summary>
    public BackendReply SendRaw(string msgid) => Seat.Await(done => Seat.Client.ChallengeEvent(EventKeys.Chat,
        new EventAttributes().Number(Attributes.Pid, 0).Text(Attributes.MsgId, msgid), done), "the chat reply");

    private sealed class BadgeList(IReadOnlyList<SceneObject> badges) : ISeatBadges
    {
        public SceneObject? BadgeOf(int seat) => seat >= 0 && seat < badges.Count ? badges[seat] : null;
    }
}
