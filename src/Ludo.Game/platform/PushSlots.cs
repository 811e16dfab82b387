using Ludo.Protocol;

namespace Ludo.Game.Platform;

/// <summary>Where pushed messages go: one slot for each of the seven short codes that have their own, and one
/// general slot for every other code. A slot holds at most one handler; setting one replaces the one before, setting
/// none empties it, and a message that meets an empty slot is dropped. Used on the frame loop only.</summary>
public sealed class PushSlots
{
    private readonly Dictionary<string, Action<PushMessage>?> _own =
        ShortCodes.WithOwnSlot.ToDictionary(code => code, _ => (Action<PushMessage>?)null, StringComparer.Ordinal);

    private Action<PushMessage>? _general;

    /// <summary>True when <paramref name="shortCode"/> has a slot of its own.</summary>
    public static bool HasOwnSlot(string shortCode) => ShortCodes.WithOwnSlot.Contains(shortCode, StringComparer.Ordinal);

    /// <summary>Puts <paramref name="handler"/> (or none) into the slot of <paramref name="shortCode"/>, which must be one
    /// of the seven codes with a slot of their own.</summary>
    public void Set(string shortCode, Action<PushMessage>? handler)
    {
        if (!_own.ContainsKey(shortCode))
            throw new ArgumentException(
                $"\"{shortCode}\" has no slot of its own (those are {string.Join(", ", ShortCodes.WithOwnSlot)}); every other code goes to the general slot",
                nameof(shortCode));
        _own[shortCode] = handler;
    }

    /// <summary>Puts <paramref name="handler"/> (or none) into the general slot.</summary>
    public void SetGeneral(Action<PushMessage>? handler) => _general = handler;

    /// <summary>The handler that <paramref name="message"/> goes to now, or null when its slot is empty.</summary>
    public Action<PushMessage>? HandlerFor(PushMessage message) =>
        _own.TryGetValue(message.ShortCode, out var own) ? own : _general;
}
