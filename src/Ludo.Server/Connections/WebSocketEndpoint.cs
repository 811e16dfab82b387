using Ludo.Protocol;
using Ludo.Server.Hosting;
using Ludo.Server.Push;

namespace Ludo.Server.Connections;

/// <summary>The game's WebSocket endpoint: accepts a socket, registers its connection on this silo, runs its writer
/// and read loop, and tells the player grain when it closes (before it leaves the registry, so a connection count that
/// fell means the player grain knows).</summary>
internal sealed class WebSocketEndpoint(
    ConnectionRegistry registry,
    LocalSilo localSilo,
    OperationDispatcher dispatcher,
    ServerOptions options,
    TimeProvider clock,
    IGrainFactory grains,
    IHostApplicationLifetime lifetime,
    ILogger<WebSocketEndpoint> logger)
{
    public async Task AcceptAsync(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            await http.Response.WriteAsync($"{HttpPaths.WebSocket} takes WebSocket connections only");
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        using var stopping = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, lifetime.ApplicationStopping);
        var connection = new Connection(socket, options, clock, grains, logger);
        var number = registry.Add(connection);
        connection.Address = new ConnectionAddress(localSilo.Address, number);
        ConnectionLog.Opened(logger, number);
        try
        {
            connection.Sends.Start(stopping.Token);
            await new ConnectionReader(socket, connection, dispatcher, options, logger).RunAsync(stopping.Token);
            await connection.Sends.StopAsync(options.CloseTimeout);
        }
        finally
        {
            await connection.ReportClosedAsync();
            registry.Remove(number);
        }
    }
}
