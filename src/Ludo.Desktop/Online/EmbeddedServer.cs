using System.Net.Sockets;
using Ludo.Engine;
using Ludo.Server.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Ludo.Desktop.Online;

/// <summary>The game's own server, started inside the game's process on 127.0.0.1 with a free HTTP port and free Orleans
/// ports, on a worker so that nothing waits for it. <see cref="Started"/> ends with its address or with why it could
/// not start; <see cref="Stop"/> ends it within a bound, whether it is up, still starting or failed.</summary>
public sealed class EmbeddedServer
{
    private const int StartAttempts = 3;

    private readonly CancellationTokenSource _stopping = new();
    private WebApplication? _app;
    private Task? _stop;

    private EmbeddedServer(string databasePath, ILoggerProvider logs) =>
        Started = Task.Run(() => StartAsync(databasePath, logs, _stopping.Token));

    /// <summary>Starts a server whose database is <paramref name="databasePath"/> and whose warnings go to the developer
    /// log of <paramref name="world"/>.</summary>
    public static EmbeddedServer Start(string databasePath, World world)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(databasePath);
        ArgumentNullException.ThrowIfNull(world);
        return new EmbeddedServer(Path.GetFullPath(databasePath), new ServerLogForwarder(world));
    }

    /// <summary>The server's HTTP address (http://127.0.0.1:PORT/) once it listens; faults with the reason it could not start.</summary>
    public Task<Uri> Started { get; }

    /// <summary>Stops the server (or its start) and waits at most <paramref name="limit"/>; false when it did not end in time.</summary>
    public bool Stop(TimeSpan limit)
    {
        _stopping.Cancel();
        _stop ??= StopAsync(limit);
        return _stop.Wait(limit);
    }

    // Never throws: a stop that was hurried or failed half-way has still ended the server as far as it can.
    private async Task StopAsync(TimeSpan limit)
    {
        try
        {
            await Started.ConfigureAwait(false);
        }
        catch (Exception)
        {
            // A start that failed or was called off has nothing left to stop but what it already disposed.
        }

        if (_app is not { } app) return;
        using var hurry = new CancellationTokenSource(limit);
        try
        {
            await app.StopAsync(hurry.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // The graceful stop ran out of time; disposing below ends what is left.
        }
        finally
        {
            await app.DisposeAsync().ConfigureAwait(false);
        }
    }

    private async Task<Uri> StartAsync(string databasePath, ILoggerProvider logs, CancellationToken stopping)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(databasePath)!);
        for (var attempt = 1; ; attempt++)
        {
            var app = ServerHost.Build(
            [
                "--urls", "http://127.0.0.1:0",
                $"--Ludo:DatabasePath={databasePath}",
                "--Ludo:SiloPort=0",
                "--Ludo:GatewayPort=0",
            ], builder =>
            {
                builder.Logging.ClearProviders();
                builder.Logging.AddProvider(logs);
                // The silo warns at every start that a game process runs without server GC; a game rightly does.
                builder.Logging.AddFilter("Orleans.Runtime.Silo", LogLevel.Error);
                builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
            });
            try
            {
                await app.StartAsync(stopping).ConfigureAwait(false);
                _app = app;
                var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
                return new Uri(address.TrimEnd('/') + "/");
            }
            catch (Exception e) when (attempt < StartAttempts && IsPortTaken(e) && !stopping.IsCancellationRequested)
            {
                // A silo or gateway port was free when picked but something bound it first: the next try picks others.
                await app.DisposeAsync().ConfigureAwait(false);
            }
            catch (Exception)
            {
                await app.DisposeAsync().ConfigureAwait(false);
                throw;
            }
        }
    }

    private static bool IsPortTaken(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
            if (exception is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse }) return true;
        return false;
    }
}
