using Ludo.Protocol;
using Ludo.Server.Hosting;
using Ludo.Server.Players;
using Ludo.Server.Push;
using Ludo.Server.Push.Relay;

namespace Ludo.Server.Connections;

/// <summary>Registers and maps the WebSocket endpoint, the connection registry and the push path.</summary>
public static class ConnectionSetup
{
    /// <summary>Adds the connection services.</summary>
    public static IServiceCollection AddLudoConnections(this IServiceCollection services)
    {
        services.AddPlacementDirector<SiloRelayPlacement, SiloRelayPlacementDirector>();
        return services
            .AddSingleton<ConnectionRegistry>()
            .AddSingleton<LocalSilo>()
            .AddSingleton<IPushSender, PushSender>()
            .AddSingleton<OperationDispatcher>()
            .AddSingleton<WebSocketEndpoint>()
            .AddSingleton<IOperationHandler, PlayerEventOperation>()
            .AddSingleton<IOperationHandler, SocialSignInHandler>();
    }

    /// <summary>Maps the WebSocket endpoint.</summary>
    public static WebApplication MapLudoConnections(this WebApplication app)
    {
        // A client that stops answering pings (a dead peer sends no close) is dropped, so its player leaves its
        // queue and its match starts the grace period.
        var options = app.Services.GetRequiredService<ServerOptions>();
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = options.KeepAliveInterval, KeepAliveTimeout = options.KeepAliveTimeout });
        app.Map(HttpPaths.WebSocket, (HttpContext http, WebSocketEndpoint endpoint) => endpoint.AcceptAsync(http));
        return app;
    }
}
