/*
 * Runs two server hosts in this process on one SQLite file, the second configured with the first's
 * silo port as its primary. The first must therefore be up before the second starts, and disposal
 * goes the other way round before the folder is deleted.
 */
using System.Net;
using System.Net.Sockets;
using Ludo.Server.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.PushBench;

/// <summary>Two servers on loopback that are two silos of one cluster (the second joins the first) on one database
/// in a temporary folder.</summary>
internal sealed class TwoSilos : IAsyncDisposable
{
    private readonly string _folder;

    private TwoSilos(string folder, WebApplication first, WebApplication second)
    {
        _folder = folder;
        First = first;
        Second = second;
    }

    public WebApplication First { get; }

    public WebApplication Second { get; }

    public static async Task<TwoSilos> StartAsync()
    {
        // A new name for each run keeps it from meeting an earlier run's database.
        var folder = Path.Combine(Path.GetTempPath(), "ludo-push-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var database = Path.Combine(folder, "ludo.db");
        var primaryPort = FreePort();
        var first = ServerHost.Build(Arguments(database, primaryPort, 0));
        await first.StartAsync();
        var second = ServerHost.Build(Arguments(database, FreePort(), primaryPort));
        await second.StartAsync();
        return new TwoSilos(folder, first, second);
    }

    /// <summary>
    /// The hosts listen on port 0, so the system picks the real port and the address can be read
    /// only after the start. The result ends in exactly one slash, which relative request paths
    /// need.
    /// </summary>
    public static Uri BaseAddressOf(WebApplication app) =>
        new(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/') + "/");

    public async ValueTask DisposeAsync()
    {
        foreach (var app in new[] { Second, First })
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }

        // Pooled connections keep the database file open after the hosts stop, which can make
        // deleting the folder fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private static string[] Arguments(string database, int siloPort, int primaryPort) =>
    [
        "--urls", "http://127.0.0.1:0",
        $"--Ludo:DatabasePath={database}",
        $"--Ludo:SiloPort={siloPort}",
        "--Ludo:GatewayPort=0",
        $"--Ludo:PrimarySiloPort={primaryPort}",
        "--Logging:LogLevel:Default=Warning",
    ];

    /// <summary>
    /// Binding to port 0 lets the system choose a free port; disposing the listener on return
    /// releases it for the silo. The number is needed up front because it goes into the hosts'
    /// arguments.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
