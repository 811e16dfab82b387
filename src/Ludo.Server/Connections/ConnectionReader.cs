using System.Net.WebSockets;
using Ludo.Protocol;
using Ludo.Server.Hosting;

namespace Ludo.Server.Connections;

/// <summary>The read loop of one connection. The next receive is posted before the current request's handling is
/// awaited, and that handling finishes before the next message is handed on, so requests of one connection are answered
/// in order and the socket's pooled async objects stay in use. One buffer serves: a request is read out of it before
/// its handling first yields, so the next receive may fill it at once.</summary>
internal sealed class ConnectionReader(WebSocket socket, Connection connection, OperationDispatcher dispatcher, ServerOptions options, ILogger logger)
{
    public async Task RunAsync(CancellationToken stopping)
    {
        using var buffer = new ReceiveBuffer(options.MaxFrameBytes);
        try
        {
            var receive = socket.ReceiveAsync(buffer.Free(), stopping);
            while (true)
            {
                var result = await receive;
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    await connection.Sends.CloseAsync(WebSocketCloseStatus.NormalClosure, "closed by the client", options.CloseTimeout);
                    return;
                }

                if (result.MessageType == WebSocketMessageType.Binary)
                {
                    await CloseAsync(WebSocketCloseStatus.InvalidMessageType, "binary frames are not read: send JSON text");
                    return;
                }

                buffer.Received(result.Count);
                if (buffer.Length > options.MaxFrameBytes)
                {
                    await CloseAsync(WebSocketCloseStatus.MessageTooBig, $"a frame is at most {options.MaxFrameBytes} bytes");
                    return;
                }

                if (!result.EndOfMessage)
                {
                    receive = socket.ReceiveAsync(buffer.Free(), stopping);
                    continue;
                }

                var handling = HandleAsync(buffer.Message);
                buffer.Clear();
                receive = socket.ReceiveAsync(buffer.Free(), stopping);
                await handling;
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            // The client went away or the server is stopping.
        }
    }

    private ValueTask HandleAsync(ReadOnlyMemory<byte> message)
    {
        // Reads the whole frame before anything here awaits: the caller reuses the buffer as soon as this returns.
        var read = RequestReader.TryRead(message.Span, out var request, out var error);
        connection.BeginRequest(request.Rid);
        if (!connection.RateLimit.TryTake())
        {
            connection.ReplyError(new ProtocolError(ErrorCodes.RateLimited, $"more than {options.RequestsPerSecond} requests a second"));
            return ValueTask.CompletedTask;
        }

        if (!read)
        {
            connection.ReplyError(error);
            return ValueTask.CompletedTask;
        }

        return dispatcher.DispatchAsync(connection, request);
    }

    private Task CloseAsync(WebSocketCloseStatus status, string reason)
    {
        ConnectionLog.ClosedWithReason(logger, connection.Address.Connection, status, reason);
        return connection.Sends.CloseAsync(status, reason, options.CloseTimeout);
    }
}
