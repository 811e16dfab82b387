/*
 * Launches the server for tests that have to kill it and restart it. StartAsync hooks up the
 * output first and then polls the health path, so callers receive an instance only once it
 * answers. Output handlers run on background threads and append to one buffer, which Output reads
 * under the same lock. DisposeAsync also ends a process that is still running, for tests that fail
 * before their own kill.
 */
using System.Diagnostics;
using System.Text;
using Ludo.Protocol;
using Ludo.Server.Tests.Connections;

namespace Ludo.Server.Tests.Cluster;

/// <summary>The server as its own process, started from the built Ludo.Server.dll beside these tests on a fixed loopback
/// port, with everything it writes kept; <see cref="KillAsync"/> ends it with SIGKILL.</summary>
internal sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process _process;
    /// <summary>
    /// Doubles as the lock object for its own reads and writes.
    /// </summary>
    private readonly StringBuilder _output = new();

    private ServerProcess(Process process, int port)
    {
        _process = process;
        BaseAddress = new Uri($"http://127.0.0.1:{port}/");
    }

    public Uri BaseAddress { get; }

    public Uri WebSocketAddress => new($"ws://{BaseAddress.Authority}{HttpPaths.WebSocket}");

    /// <summary>Everything the process wrote to its standard output and error so far.</summary>
    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    public static async Task<ServerProcess> StartAsync(string databasePath, int port)
    {
        // The dotnet CLI sets this variable to its own executable; without it, dotnet is looked up
        // on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[]
        {
            Path.Combine(AppContext.BaseDirectory, "Ludo.Server.dll"),
            "--urls", $"http://127.0.0.1:{port}",
            $"--Ludo:DatabasePath={databasePath}",
            "--Ludo:SiloPort=0",
            "--Ludo:GatewayPort=0",
            "--Logging:LogLevel:Default=Information",
            "--Logging:LogLevel:Ludo=Debug",
        })
        {
            // ArgumentList does the quoting, so a database path with spaces stays one argument.
            start.ArgumentList.Add(argument);
        }

        var server = new ServerProcess(Process.Start(start) ?? throw new InvalidOperationException("the server process did not start"), port);
        // Handlers are attached before reading begins so that no early line is missed, and both
        // streams are drained because a full pipe would stall the server.
        server._process.OutputDataReceived += (_, line) => server.Keep(line.Data);
        server._process.ErrorDataReceived += (_, line) => server.Keep(line.Data);
        server._process.BeginOutputReadLine();
        server._process.BeginErrorReadLine();
        using var http = new HttpClient { BaseAddress = server.BaseAddress, Timeout = TimeSpan.FromSeconds(2) };
        // A process that has exited does not count as ready, even if something else answers on its
        // port.
        await Eventually.HoldsAsync(async () => !server._process.HasExited && await AnswersAsync(http), "the server process answering /healthz");
        return server;
    }

    /// <summary>Ends the process at once (SIGKILL on Linux), as a crash would.</summary>
    public async Task KillAsync()
    {
        _process.Kill();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        // Kill returns before the process is gone; this wait also lets the redirected output
        // finish, and throws after ten seconds.
        await _process.WaitForExitAsync(patience.Token);
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            await KillAsync();
        }

        _process.Dispose();
    }

    /// <summary>
    /// A refused connection or a two-second timeout means not ready yet, so the poll goes on.
    /// </summary>
    private static async Task<bool> AnswersAsync(HttpClient http)
    {
        try
        {
            return (await http.GetAsync(HttpPaths.Health.TrimStart('/'))).IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            return false;
        }
        catch (TaskCanceledException)
        {
            return false;
        }
    }

    private void Keep(string? line)
    {
        // A null line marks the end of the stream.
        if (line is null)
        {
            return;
        }

        lock (_output)
        {
            _output.AppendLine(line);
        }
    }
}
