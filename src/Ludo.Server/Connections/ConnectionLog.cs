/*
 * Declares the log calls for a socket's life, from opening through sign-in and requests to its
 * close. The logging source generator writes each body from its attribute and matches placeholders
 * to parameters by name, so the two must be renamed together. The endpoint's logger also serves
 * the connection and its reader, while OperationDispatcher passes its own, so the lines fall under
 * two categories.
 */
namespace Ludo.Server.Connections;

/// <summary>The connection's structured log lines. Nothing here takes a token or a frame's text.</summary>
internal static partial class ConnectionLog
{
    [LoggerMessage(EventId = 100, Level = LogLevel.Debug, Message = "Connection {Connection} opened")]
    public static partial void Opened(ILogger logger, long connection);

    /// <summary>
    /// The player is null when the socket closed before sign-in, because ReportClosedAsync logs
    /// before it checks for that.
    /// </summary>
    [LoggerMessage(EventId = 101, Level = LogLevel.Debug, Message = "Connection {Connection} of player {PlayerId} closed")]
    public static partial void Closed(ILogger logger, long connection, string? playerId);

    /// <summary>
    /// Comes at most once per connection, since only the call that completes the queue's channel
    /// runs the overflow callback.
    /// </summary>
    [LoggerMessage(EventId = 102, Level = LogLevel.Warning, Message = "Connection {Connection} of player {PlayerId} dropped: its send queue of {Capacity} frames is full")]
    public static partial void SendQueueFull(ILogger logger, long connection, string? playerId, int capacity);

    [LoggerMessage(EventId = 103, Level = LogLevel.Information, Message = "Connection {Connection} closed with {Status}: {Reason}")]
    public static partial void ClosedWithReason(ILogger logger, long connection, System.Net.WebSockets.WebSocketCloseStatus status, string reason);

    /// <summary>
    /// The exception has no placeholder in the message; it is attached to the log entry itself.
    /// </summary>
    [LoggerMessage(EventId = 104, Level = LogLevel.Error, Message = "Operation {Operation} of connection {Connection} (player {PlayerId}) failed")]
    public static partial void HandlerFailed(ILogger logger, Exception exception, string operation, long connection, string? playerId);

    [LoggerMessage(EventId = 105, Level = LogLevel.Error, Message = "Operation {Operation} of connection {Connection} gave no reply")]
    public static partial void NoReply(ILogger logger, string operation, long connection);

    [LoggerMessage(EventId = 106, Level = LogLevel.Warning, Message = "Connection {Connection}: telling player {PlayerId} of the closed socket failed")]
    public static partial void DisconnectFailed(ILogger logger, Exception exception, long connection, string playerId);

    [LoggerMessage(EventId = 107, Level = LogLevel.Information, Message = "Connection {Connection} signed in as player {PlayerId}")]
    public static partial void SignedIn(ILogger logger, long connection, string playerId);
}
