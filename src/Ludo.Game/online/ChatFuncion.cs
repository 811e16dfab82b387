using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Online;

/// <summary>Typed chat: the text field's line, trimmed and bounded, goes out as the challenge event "Chat"; every
/// received "ChatMSG" becomes a bubble with the sender's name at the end of a scrolling list. The field and the
/// bubbles show right-to-left lines in visual order; the logical text is what is sent.</summary>
public sealed class ChatFuncion : Behaviour
{
    /// <summary>The chat box, shown and hidden by <see cref="chatToggle"/>.</summary>
    public SceneObject? chatpanel;

    /// <summary>The bubble template, carrying a <see cref="MessageFunction"/>.</summary>
    public SceneObject? Message;

    /// <summary>The list under which bubbles are placed.</summary>
    public SceneObject? parent;

    /// <summary>Where the player types.</summary>
    public TextField? inputField;

    /// <summary>True while the chat box is shown.</summary>
    public bool chatbox_toggle;

    /// <summary>The seat sent as "pid" when there is no <see cref="badgeChat"/>; with one, its seat, which the match
    /// start writes from the colour answer, is sent instead.</summary>
    public int player;

    /// <summary>The message list's panel, shown when a message arrives.</summary>
    public SceneObject? messagePanal;

    /// <summary>The connection the messages go through.</summary>
    public BackendClient? backend;

    /// <summary>The chat switch and the muted seats.</summary>
    public ChatSettings? settings;

    /// <summary>The canned chat that also shows each received message beside its sender's badge, or none.</summary>
    public Chat? badgeChat;

    /// <summary>Sends the typed line; an empty or blank field sends nothing and stays as it is.</summary>
    public void SendMesssage()
    {
        if (inputField is null || backend is null || settings is { IsOn: false }) return;
        var text = ChatText.Bounded(inputField.Text);
        if (text.Length == 0) return;
        inputField.Text = "";
        backend.ChallengeEvent(EventKeys.Chat, new EventAttributes().Number(Attributes.Pid, badgeChat?.player ?? player).Text(Attributes.MsgId, text));
    }

    /// <summary>Adds a bubble for a received "ChatMSG" and takes the slot again; one without "displayName" is dropped.</summary>
    public void ShowMessage(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!message.TryGetText(DataKeys.DisplayName, out var sender)) return;
        message.TryGetText(DataKeys.MsgId, out var text);
        var shown = !message.TryGetNumber(DataKeys.Pid, out var seat) || settings is null || settings.Shows(seat);
        if (shown) addMessage(sender, CannedMessages.TextOf(text));
        badgeChat?.ShowMessage(message);
        backend?.SetPushHandler(ShortCodes.ChatMsg, ShowMessage);
    }

    /// <summary>Shows the message list and adds one bubble at its end.</summary>
    public void addMessage(string sender, string recivedMessage)
    {
        messagePanal?.SetActive(true);
        if (Message is null || parent is null) return;
        var bubble = World.Instantiate(Message, parent);
        bubble.Transform.LocalScale = System.Numerics.Vector3.One;
        bubble.SetActive(true);
        bubble.GetComponent<MessageFunction>()?.ShowMessage(sender, recivedMessage);
    }

    /// <summary>Shows the chat box when it was hidden and hides it when it was shown. The shown box takes the back key,
    /// which closes it, so Escape pressed while chatting does not leave the match; the board stays playable beside it.</summary>
    public void chatToggle()
    {
        chatbox_toggle = !chatbox_toggle;
        ShowBox();
    }

    /// <summary>Shows the message list.</summary>
    public void ShowMessagePanal() => messagePanal?.SetActive(true);

    /// <summary>Hides the message list.</summary>
    public void HideMessagePanal() => messagePanal?.SetActive(false);

    protected override void OnStart()
    {
        ShowBox();
        backend?.SetPushHandler(ShortCodes.ChatMsg, ShowMessage);
    }

    private void ShowBox()
    {
        if (chatpanel is null) return;
        if (chatbox_toggle) World.Ui().Modals.Open(chatpanel, chatToggle, holdsPointer: false);
        else World.Ui().Modals.Close(chatpanel);
    }
}
