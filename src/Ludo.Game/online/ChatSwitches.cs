using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Online;

/// <summary>The chat box's switches: chat on or off, and a mute button for every other seat that plays. The mute row
/// shows only once the local seat and the seated players are known, packed from the left. While chat is off the typed
/// line takes no text and says so.</summary>
public sealed class ChatSwitches : Behaviour
{
    /// <summary>The mute buttons' width on the reference canvas.</summary>
    public const float MuteWidth = 128;

    /// <summary>The gap between two mute buttons.</summary>
    public const float Gap = 8;

    /// <summary>The canned chat, whose <see cref="Chat.player"/> is the local seat and whose bubbles a mute hides.</summary>
    public Chat? chat;

    /// <summary>The switch and the mutes they change.</summary>
    public ChatSettings? settings;

    /// <summary>Turns chat on and off.</summary>
    public Button? onOff;

    /// <summary>The typed line, closed while chat is off.</summary>
    public TextField? field;

    /// <summary>One mute button per seat, in seat order (0 Blue, 1 Green, 2 Yellow, 3 Red).</summary>
    public Button?[] mutes = new Button?[4];

    /// <summary>True for a seat that has a player in this match; no answer yet shows no mute button.</summary>
    public Func<int, bool>? plays;

    /// <summary>The seat colours named on the buttons, in seat order.</summary>
    public static readonly IReadOnlyList<string> SeatNames = ["Blue", "Green", "Yellow", "Red"];

    /// <summary>Turns chat off when it is on and on when it is off; turning it off hides the bubbles standing now.</summary>
    public void ToggleChat()
    {
        if (settings is null) return;
        settings.IsOn = !settings.IsOn;
        if (!settings.IsOn) for (var seat = 0; seat < 4; seat++) HideBubble(seat);
        ShowCaptions();
    }

    /// <summary>Mutes <paramref name="seat"/> when it is heard and unmutes it when it is muted; a mute hides its bubble.</summary>
    public void ToggleMute(int seat)
    {
        if (settings is null) return;
        if (settings.IsMuted(seat)) settings.Unmute(seat);
        else
        {
            settings.Mute(seat);
            HideBubble(seat);
        }

        ShowCaptions();
    }

    /// <summary>The caption of seat <paramref name="seat"/>'s mute button.</summary>
    public static string MuteCaption(int seat, bool muted) => (muted ? "Unmute " : "Mute ") + SeatNames[seat];

    /// <summary>What the empty typed line says.</summary>
    public static string FieldHint(bool on) => on ? "Say something…" : "Chat is off";

    /// <summary>The caption of the chat switch.</summary>
    public static string SwitchCaption(bool on) => on ? "Chat on" : "Chat off";

    protected override void OnStart() => ShowCaptions();

    protected override void OnFrame()
    {
        var x = 0f;
        for (var seat = 0; seat < 4; seat++)
        {
            if (mutes[seat] is not { } button) continue;
            var shown = chat is not null && seat != chat.player && plays?.Invoke(seat) == true;
            if (button.Owner.ActiveSelf != shown) button.Owner.SetActive(shown);
            if (!shown || button.Owner.GetComponent<UiRect>() is not { } rect) continue;
            if (rect.Offset.X != x) rect.Offset = rect.Offset with { X = x };
            x += MuteWidth + Gap;
        }
    }

    private void ShowCaptions()
    {
        if (settings is null) return;
        if (onOff?.Caption is { } caption) caption.Text = SwitchCaption(settings.IsOn);
        if (field is not null)
        {
            field.Interactable = settings.IsOn;
            field.Placeholder = FieldHint(settings.IsOn);
            if (!settings.IsOn) field.Blur();
        }

        for (var seat = 0; seat < 4; seat++)
            if (mutes[seat]?.Caption is { } label) label.Text = MuteCaption(seat, settings.IsMuted(seat));
    }

    private void HideBubble(int seat)
    {
        if (chat is not null && seat < chat.bubbles.Count && chat.bubbles[seat] is { } bubble) bubble.Backing.SetActive(false);
    }
}
