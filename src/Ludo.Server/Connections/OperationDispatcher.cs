using System.Collections.Frozen;
using System.Runtime.CompilerServices;
using Ludo.Protocol;

namespace Ludo.Server.Connections;

/// <summary>Finds the handler of a request's operation among the registered <see cref="IOperationHandler"/> services,
/// refuses operations that need a player before sign-in, and turns a handler's exception into an "INTERNAL" reply.</summary>
public sealed class OperationDispatcher
{
    private readonly FrozenDictionary<string, IOperationHandler> _handlers;
    private readonly ILogger<OperationDispatcher> _logger;

    /// <summary>Indexes the handlers; two handlers of one operation, or one of an operation the protocol does not
    /// name, stop the server at start-up.</summary>
    public OperationDispatcher(IEnumerable<IOperationHandler> handlers, ILogger<OperationDispatcher> logger)
    {
        _logger = logger;
        var byOperation = new Dictionary<string, IOperationHandler>(StringComparer.Ordinal);
        foreach (var handler in handlers)
        {
            if (!Operations.All.Contains(handler.Operation))
            {
                throw new InvalidOperationException($"{handler.GetType().Name} handles \"{handler.Operation}\", which is no operation of the protocol");
            }

            if (!byOperation.TryAdd(handler.Operation, handler))
            {
                throw new InvalidOperationException($"two handlers of \"{handler.Operation}\": {byOperation[handler.Operation].GetType().Name} and {handler.GetType().Name}");
            }
        }

        _handlers = byOperation.ToFrozenDictionary(StringComparer.Ordinal);
    }

    /// <summary>Answers one request on <paramref name="connection"/>; always replies exactly once.</summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder))]
    internal async ValueTask DispatchAsync(Connection connection, RequestFrame request)
    {
        if (!_handlers.TryGetValue(request.Op, out var handler))
        {
            connection.ReplyError(new ProtocolError(ErrorCodes.UnknownOperation, $"no operation \"{request.Op}\""));
            return;
        }

        if (handler.NeedsSignIn && connection.PlayerId is null)
        {
            connection.ReplyError(new ProtocolError(ErrorCodes.NotSignedIn, $"\"{request.Op}\" needs a signed-in player"));
            return;
        }

        try
        {
            await handler.HandleAsync(connection, request);
        }
        catch (Exception exception)
        {
            ConnectionLog.HandlerFailed(_logger, exception, request.Op, connection.Address.Connection, connection.PlayerId);
            connection.ReplyError(new ProtocolError(ErrorCodes.Internal, "the server failed; nothing was changed"));
            return;
        }

        if (!connection.Replied)
        {
            ConnectionLog.NoReply(_logger, request.Op, connection.Address.Connection);
            connection.ReplyError(new ProtocolError(ErrorCodes.Internal, "the server gave no answer"));
        }
    }
}
