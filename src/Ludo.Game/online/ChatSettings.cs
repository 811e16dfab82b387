using Ludo.Engine.Storage;

namespace Ludo.Game.Online;

/// <summary>The chat switch kept in the preferences, and the seats muted for the current match. One per match.</summary>
public sealed class ChatSettings(Prefs prefs)
{
    /// <summary>Int preference: 1 (the default) shows and sends chat, 0 turns it off.</summary>
    public const string PrefsKey = "chat";

    private readonly Prefs _prefs = prefs ?? throw new ArgumentNullException(nameof(prefs));
    private readonly HashSet<int> _muted = [];

    /// <summary>True while chat is on.</summary>
    public bool IsOn
    {
        get => _prefs.GetInt(PrefsKey, 1) != 0;
        set => _prefs.SetInt(PrefsKey, value ? 1 : 0);
    }

    /// <summary>Stops showing <paramref name="seat"/>'s messages until the match ends or <see cref="Unmute"/>.</summary>
    public void Mute(int seat) => _muted.Add(RequireSeat(seat));

    /// <summary>Shows <paramref name="seat"/>'s messages again.</summary>
    public void Unmute(int seat) => _muted.Remove(RequireSeat(seat));

    /// <summary>True when <paramref name="seat"/> is muted.</summary>
    public bool IsMuted(int seat) => _muted.Contains(seat);

    /// <summary>True when a message from <paramref name="seat"/> is to be shown now.</summary>
    public bool Shows(int seat) => IsOn && !IsMuted(seat);

    private static int RequireSeat(int seat) =>
        seat is >= 0 and <= 3 ? seat : throw new ArgumentOutOfRangeException(nameof(seat), seat, "a seat index is 0 to 3");
}
