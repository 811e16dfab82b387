using System.Net;
using Ludo.Server.Connections;
using Ludo.Server.Matchmaking;
using Ludo.Server.Social;
using Ludo.Server.Storage;
using Orleans.Configuration;

namespace Ludo.Server.Hosting;

/// <summary>Builds the whole backend in one host: Kestrel with the WebSocket endpoint and HTTP endpoints, and an
/// Orleans silo (localhost clustering by default) beside it. The standalone server, the game's embedded server and the
/// tests all start it through here.</summary>
public static class ServerHost
{
    /// <summary>The address the standalone server listens on when no URL is given.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>Builds the server from command-line arguments (the ASP.NET Core forms: <c>--urls</c>,
    /// <c>--Ludo:DatabasePath=…</c>) on top of appsettings.json and environment variables; <paramref name="configure"/>
    /// may add to the builder last (a test adds a logging provider to read what the server logs).</summary>
    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        if (string.IsNullOrEmpty(builder.Configuration["urls"]) && string.IsNullOrEmpty(builder.Configuration["ASPNETCORE_URLS"]))
        {
            builder.WebHost.UseUrls(DefaultUrl);
        }

        var options = builder.Configuration.GetSection(ServerOptions.Section).Get<ServerOptions>() ?? new ServerOptions();

        // Ports set to 0 are picked here and kept in the settings, so a second silo can be pointed at this one.
        options.SiloPort = FreeLoopbackPort.Or(options.SiloPort);
        options.GatewayPort = FreeLoopbackPort.Or(options.GatewayPort);
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddLudoStorage(options).AddLudoSocial().AddLudoConnections().AddLudoMatchmaking();
        builder.UseOrleans(silo =>
        {
            var primary = options.PrimarySiloPort == 0 ? null : new IPEndPoint(IPAddress.Loopback, options.PrimarySiloPort);
            silo.UseLocalhostClustering(options.SiloPort, options.GatewayPort, primary);
            silo.Configure<ClusterOptions>(cluster =>
            {
                cluster.ClusterId = "ludo";
                cluster.ServiceId = "ludo";
            });
        });

        configure?.Invoke(builder);
        var app = builder.Build();
        app.MapGet(Ludo.Protocol.HttpPaths.Health, () => Results.Text("ok"));
        app.MapLudoSocial().MapLudoConnections();
        return app;
    }
}
