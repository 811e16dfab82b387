using Ludo.Protocol;

namespace Ludo.Server.Connections;

/// <summary>Answers one player event of <see cref="EventKeys.Player"/>; the "PlayerEvent" operation finds it by
/// <see cref="EventKey"/> (the sender is always signed in).</summary>
public interface IPlayerEventHandler
{
    /// <summary>The event key handled.</summary>
    string EventKey { get; }

    /// <summary>Checks the attributes, acts and replies exactly once through <paramref name="context"/>.</summary>
    ValueTask HandleAsync(IOperationContext context, WireData attributes);
}
