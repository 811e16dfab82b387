namespace Ludo.Server.Connections;

/// <summary>Registers and maps the WebSocket endpoint, the connection registry and the push path.</summary>
public static class ConnectionSetup
{
    /// <summary>Adds the connection services.</summary>
    public static IServiceCollection AddLudoConnections(this IServiceCollection services) => services;

    /// <summary>Maps the WebSocket endpoint.</summary>
    public static WebApplication MapLudoConnections(this WebApplication app) => app;
}
