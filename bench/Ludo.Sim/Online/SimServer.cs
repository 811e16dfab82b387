using System.Net.Sockets;
using Ludo.Server.Challenges;
using Ludo.Server.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Ludo.Sim.Online;

/// <summary>The real server inside the simulator's process: 127.0.0.1 on an ephemeral port, free Orleans ports, and a
/// new database in a temporary folder that disposing removes.</summary>
public sealed class SimServer : IAsyncDisposable
{
    private const int StartAttempts = 3;

    /// <summary>The per-connection request rate of the run. The server's default (50 a second) is set for people; the
    /// clients here run their clocks about a hundred times faster, and a device on turn sends its clock every five
    /// seconds of its own time, so at the default its moves got "RATE_LIMITED" and waited for the server's clock.</summary>
    public const int RequestsPerSecond = 5000;

    private readonly WebApplication _app;
    private readonly string _folder;

    private SimServer(WebApplication app, string folder, Uri baseAddress)
    {
        _app = app;
        _folder = folder;
        BaseAddress = baseAddress;
    }

    /// <summary>http://127.0.0.1:PORT/</summary>
    public Uri BaseAddress { get; }

    /// <summary>Wall time a read of the server's board may take.</summary>
    public static readonly TimeSpan ReadBound = TimeSpan.FromSeconds(10);

    /// <summary>The board of challenge <paramref name="challengeId"/> as the server keeps it now, or null before it started.</summary>
    public Task<BoardDescription?> Board(string challengeId) =>
        _app.Services.GetRequiredService<IGrainFactory>().GetGrain<IChallengeGrain>(challengeId).DescribeBoard();

    /// <summary>Starts the server; its own log keeps to warnings and goes to stderr.</summary>
    public static async Task<SimServer> StartAsync()
    {
        var folder = Directory.CreateTempSubdirectory("ludo-sim-").FullName;
        for (var attempt = 1; ; attempt++)
        {
            var app = ServerHost.Build(
            [
                "--urls", "http://127.0.0.1:0",
                $"--Ludo:DatabasePath={Path.Combine(folder, "ludo.db")}",
                "--Ludo:SiloPort=0",
                "--Ludo:GatewayPort=0",
                $"--Ludo:RequestsPerSecond={RequestsPerSecond}",
                $"--Ludo:RequestBurst={2 * RequestsPerSecond}",
            ], builder =>
            {
                // Stdout is the summary line's alone: the server's warnings and errors go to stderr.
                builder.Logging.ClearProviders();
                builder.Logging.AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace);
                builder.Logging.SetMinimumLevel(LogLevel.Warning);
                // The silo warns at every start that the process runs without server GC; a simulator of clients rightly does.
                builder.Logging.AddFilter("Orleans.Runtime.Silo", LogLevel.Error);
            });
            try
            {
                await app.StartAsync();
                var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
                return new SimServer(app, folder, new Uri(address.TrimEnd('/') + "/"));
            }
            catch (Exception error) when (attempt < StartAttempts && IsPortTaken(error))
            {
                // A silo or gateway port was free when picked but something bound it first: the next try picks others.
                await app.DisposeAsync();
            }
            catch (Exception)
            {
                await app.DisposeAsync();
                Directory.Delete(folder, recursive: true);
                throw;
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held elsewhere only leaves a temporary folder behind; the run's figures stand.
        }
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
