using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;
using Ludo.Protocol;

namespace Ludo.Game.Online;

/// <summary>Canned chat: each message button sends its id as the challenge event "Chat"; a received "ChatMSG" shows
/// its text in a bubble beside the sender's badge for a few seconds. Nothing shows while chat is off or the sender's
/// seat is muted.</summary>
public sealed class Chat : Behaviour
{
    /// <summary>Seconds a bubble stays.</summary>
    public const double BubbleSeconds = 3;

    /// <summary>One bubble per seat index; filled by the scene.</summary>
    public List<SeatBubble?> bubbles = [];

    /// <summary>The local seat index 0 to 3, sent as "pid".</summary>
    public int player;

    /// <summary>The canned message panel: shown and hidden by buttons, hidden after each send.</summary>
    public SceneObject? messagePanal;

    /// <summary>The connection the messages go through.</summary>
    public BackendClient? backend;

    /// <summary>The chat switch and the muted seats.</summary>
    public ChatSettings? settings;

    /// <summary>True when this takes the "ChatMSG" slot when it starts; false when a <see cref="ChatFuncion"/> holds
    /// the slot and hands each message on.</summary>
    public bool listensItself = true;

    private readonly Dictionary<int, double> _hideAt = [];

    /// <summary>The text standing beside seat <paramref name="seat"/>'s badge now, or null.</summary>
    public string? ShownFor(int seat) =>
        seat >= 0 && seat < bubbles.Count && bubbles[seat] is { } bubble && bubble.Backing.ActiveSelf ? bubble.Text.Text : null;

    /// <summary>Sends the canned line <paramref name="message"/> (its id) and closes the canned message panel.</summary>
    public void SendMesssage(string message)
    {
        if (!CannedMessages.IsCanned(message))
            throw new ArgumentException($"\"{message}\" is no canned message id ({string.Join(", ", CannedMessages.All.Select(line => line.Id))})", nameof(message));
        HideMessagePanal();
        if (settings is { IsOn: false } || backend is null) return;
        backend.ChallengeEvent(EventKeys.Chat, new EventAttributes().Number(Attributes.Pid, player).Text(Attributes.MsgId, message));
    }

    /// <summary>Shows the canned message panel; the back key closes it.</summary>
    public void ShowMessagePanal()
    {
        if (messagePanal != null) World.Ui().Modals.Open(messagePanal, holdsPointer: false);
    }

    /// <summary>Hides the canned message panel.</summary>
    public void HideMessagePanal()
    {
        if (messagePanal != null) World.Ui().Modals.Close(messagePanal);
    }

    /// <summary>Shows a received "ChatMSG" beside its sender's badge; one without "pid" is dropped.</summary>
    public void ShowMessage(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!message.TryGetNumber(DataKeys.Pid, out var seat)) return;
        message.TryGetText(DataKeys.MsgId, out var id);
        if (settings is { } chat && !chat.Shows(seat)) return;
        if (seat < 0 || seat >= bubbles.Count || bubbles[seat] is not { } bubble) return;
        bubble.Text.Text = CannedMessages.TextOf(id);
        bubble.Backing.GetComponent<ChatBubbleSide>()?.Follow();
        bubble.Backing.SetActive(true);
        _hideAt[seat] = Time.TimeSinceStart + BubbleSeconds;
    }

    protected override void OnStart()
    {
        foreach (var bubble in bubbles) bubble?.Backing.SetActive(false);
        if (listensItself) backend?.SetPushHandler(ShortCodes.ChatMsg, ShowMessage);
    }

    protected override void OnFrame()
    {
        for (var seat = 0; seat < bubbles.Count; seat++)
            if (bubbles[seat] is { } bubble && bubble.Backing.ActiveSelf && Time.TimeSinceStart >= _hideAt.GetValueOrDefault(seat)) bubble.Backing.SetActive(false);
    }
}
