/*
 * Routes player events one level below OperationDispatcher, which picks this handler by operation
 * name. The constructor indexes the handlers by event key once; a request then looks its key up
 * and passes on only its attributes. A missing or unknown key is answered here, otherwise the
 * reply is left to the chosen handler.
 */
using System.Collections.Frozen;
using Ludo.Protocol;

namespace Ludo.Server.Connections;

/// <summary>"PlayerEvent": finds the registered <see cref="IPlayerEventHandler"/> of the request's event key, which
/// must be one of <see cref="EventKeys.Player"/>.</summary>
internal sealed class PlayerEventOperation : IOperationHandler
{
    private readonly FrozenDictionary<string, IPlayerEventHandler> _handlers;

    public PlayerEventOperation(IEnumerable<IPlayerEventHandler> handlers)
    {
        var byKey = new Dictionary<string, IPlayerEventHandler>(StringComparer.Ordinal);
        foreach (var handler in handlers)
        {
            if (!EventKeys.Player.Contains(handler.EventKey))
            {
                throw new InvalidOperationException($"{handler.GetType().Name} handles \"{handler.EventKey}\", which is no player event");
            }

            if (!byKey.TryAdd(handler.EventKey, handler))
            {
                throw new InvalidOperationException($"two handlers of the player event \"{handler.EventKey}\"");
            }
        }

        _handlers = byKey.ToFrozenDictionary(StringComparer.Ordinal);
    }

    public string Operation => Operations.PlayerEvent;

    /// <summary>
    /// Makes the dispatcher refuse a connection that is not signed in, so event handlers can count
    /// on a non-null PlayerId.
    /// </summary>
    public bool NeedsSignIn => true;

    public ValueTask HandleAsync(IOperationContext context, RequestFrame request)
    {
        if (request.EventKey is not { } eventKey)
        {
            context.ReplyError(new ProtocolError(ErrorCodes.Missing, $"a player event needs \"{RequestFields.EventKey}\""));
            return ValueTask.CompletedTask;
        }

        if (!_handlers.TryGetValue(eventKey, out var handler))
        {
            context.ReplyError(new ProtocolError(ErrorCodes.UnknownEvent, $"no player event \"{eventKey}\""));
            return ValueTask.CompletedTask;
        }

        // Returned without awaiting; a failure still surfaces where the dispatcher awaits it and
        // becomes an INTERNAL reply.
        return handler.HandleAsync(context, request.Attributes);
    }
}
