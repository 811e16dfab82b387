using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Ludo.Server.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Ludo.Server.Tests.Support;

/// <summary>The real server on an ephemeral loopback port with its own SQLite file and Orleans ports; disposing it
/// stops it. <see cref="RestartAsync"/> starts a new server on the same database, as after a restart.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    private const int StartAttempts = 3;

    private readonly Action<WebApplicationBuilder>? _configure;
    private WebApplication _app;

    private TestServer(WebApplication app, string folder, string[] extraArgs, Action<WebApplicationBuilder>? configure)
    {
        _app = app;
        Folder = folder;
        ExtraArgs = extraArgs;
        _configure = configure;
    }

    /// <summary>The folder of the database (deleted on dispose).</summary>
    public string Folder { get; }

    /// <summary>The settings the server was started with beyond the defaults of a test.</summary>
    public string[] ExtraArgs { get; }

    /// <summary>The database file.</summary>
    public string DatabasePath => Path.Combine(Folder, "ludo.db");

    /// <summary>http://127.0.0.1:PORT</summary>
    public Uri BaseAddress { get; private set; } = null!;

    /// <summary>ws://127.0.0.1:PORT/ws</summary>
    public Uri WebSocketAddress => new(BaseAddress.ToString().Replace("http://", "ws://", StringComparison.Ordinal) + "ws");

    /// <summary>The server's services (its store, its settings).</summary>
    public IServiceProvider Services => _app.Services;

    /// <summary>Starts a server; <paramref name="extraArgs"/> are settings such as "--Ludo:DisconnectGrace=00:00:01".</summary>
    public static Task<TestServer> StartAsync(params string[] extraArgs) => StartAsync(null, extraArgs);

    /// <summary>Starts a server whose builder <paramref name="configure"/> may add to (a logging provider, say), again
    /// on every restart.</summary>
    public static async Task<TestServer> StartAsync(Action<WebApplicationBuilder>? configure, params string[] extraArgs)
    {
        var folder = Path.Combine(Path.GetTempPath(), "ludo-server-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var server = new TestServer(Build(folder, extraArgs, configure), folder, extraArgs, configure);
        await server.StartCurrentAsync();
        return server;
    }

    /// <summary>Stops this server and starts another on the same database.</summary>
    public async Task RestartAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        _app = Build(Folder, ExtraArgs, _configure);
        await StartCurrentAsync();
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere only leaves a temporary folder behind.
        }
    }

    private static WebApplication Build(string folder, string[] extraArgs, Action<WebApplicationBuilder>? configure) => ServerHost.Build(
    [
        "--urls", "http://127.0.0.1:0",
        $"--Ludo:DatabasePath={Path.Combine(folder, "ludo.db")}",
        $"--Ludo:SiloPort={FreePorts.Next()}",
        $"--Ludo:GatewayPort={FreePorts.Next()}",
        "--Logging:LogLevel:Default=Warning",
        .. extraArgs,
    ], configure);

    private async Task StartCurrentAsync()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await _app.StartAsync();
                break;
            }
            catch (Exception exception) when (attempt < StartAttempts && IsPortTaken(exception))
            {
                // The silo or gateway port was free when picked but another server bound it first: new ports.
                await _app.DisposeAsync();
                _app = Build(Folder, ExtraArgs, _configure);
            }
        }

        var addresses = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        BaseAddress = new Uri(addresses.First().TrimEnd('/') + "/");
    }

    private static bool IsPortTaken(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
        {
            if (exception is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse })
            {
                return true;
            }
        }

        return false;
    }
}
