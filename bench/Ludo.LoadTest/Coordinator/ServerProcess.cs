/*
 * Gives a load run a server to measure, from build to removal. StartAsync builds the project,
 * launches the built dll with its arguments, wires its output to a log file and polls the health
 * path, handing out the instance only once that answers with success. Output callbacks and
 * DisposeAsync share the log writer and take turns through a lock on it. Disposal goes in order:
 * stop the process, close the log, delete the folder.
 */
using System.Diagnostics;

namespace Ludo.LoadTest.Coordinator;

/// <summary>Ludo.Server as a process of its own: built in Release from this checkout, started on a free loopback port
/// with a new database in a temporary folder, stopped with SIGTERM, its folder removed.</summary>
internal sealed class ServerProcess : IAsyncDisposable
{
    private static readonly TimeSpan BuildPatience = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan StartPatience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(20);

    private readonly Process _process;
    private readonly string _folder;
    private readonly StreamWriter _log;

    private ServerProcess(Process process, string folder, StreamWriter log, Uri url)
    {
        _process = process;
        _folder = folder;
        _log = log;
        Url = url;
    }

    /// <summary>The server's base address.</summary>
    public Uri Url { get; }

    /// <summary>The server's process id.</summary>
    public int Pid => _process.Id;

    /// <summary>Builds and starts the server on <paramref name="database"/> (null: a new one in the temporary folder)
    /// and waits until it answers /healthz.</summary>
    public static async Task<ServerProcess> StartAsync(IEnumerable<string> settings, string? database)
    {
        var root = RepositoryRoot.Find();
        var project = Path.Combine(root, "src", "Ludo.Server", "Ludo.Server.csproj");
        // Building comes first, so a failed build leaves no folder behind and the port is chosen
        // only shortly before the server takes it.
        await BuildAsync(project);

        var folder = Directory.CreateTempSubdirectory("ludo-load-").FullName;
        var url = new Uri($"http://127.0.0.1:{FreePort.Next()}/");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        // The server runs in the temporary folder, so a given database path is made absolute
        // against the generator's own directory first. The caller's settings come last because
        // .NET's command-line configuration lets the last value of a repeated key win.
        foreach (var argument in (string[])
            [
                Path.Combine(root, "src", "Ludo.Server", "bin", "Release", "net10.0", "Ludo.Server.dll"),
                "--urls", url.ToString().TrimEnd('/'),
                $"--Ludo:DatabasePath={(database is null ? Path.Combine(folder, "ludo.db") : Path.GetFullPath(database))}",
                // The silo picks free ports of its own, so they cannot be taken between our choice and its start.
                "--Ludo:SiloPort=0",
                "--Ludo:GatewayPort=0",
                "--Logging:LogLevel:Default=Warning",
                .. settings,
            ])
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        // Flushing every line keeps server.log readable while the server still runs or just after
        // it dies, when WaitHealthyAsync's exception points to it.
        var log = new StreamWriter(Path.Combine(folder, "server.log")) { AutoFlush = true };
        // Both pipes are drained for the server's whole life, since a full one would block its
        // writes.
        process.OutputDataReceived += (_, line) => Write(log, line.Data);
        process.ErrorDataReceived += (_, line) => Write(log, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var server = new ServerProcess(process, folder, log, url);
        await server.WaitHealthyAsync();
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            // Process.Kill would send SIGKILL on Linux, so the kill command delivers the SIGTERM
            // that lets the server shut down in order.
            using (var kill = Process.Start("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                await kill.WaitForExitAsync().WaitAsync(StopPatience);
            }

            try
            {
                await _process.WaitForExitAsync().WaitAsync(StopPatience);
            }
            catch (TimeoutException)
            {
                _process.Kill(entireProcessTree: true);
            }
        }

        _process.Dispose();
        // A line still arriving from a reader either finishes before the close or finds the stream
        // closed in Write and is dropped.
        lock (_log)
        {
            _log.Dispose();
        }

        // The log and a database created here go too; one given by path elsewhere stays.
        Directory.Delete(_folder, recursive: true);
    }

    private async Task WaitHealthyAsync()
    {
        // The 2 s limit ends a single hanging try as a TaskCanceledException, so the loop can ask
        // again within StartPatience.
        using var http = new HttpClient { BaseAddress = Url, Timeout = TimeSpan.FromSeconds(2) };
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StartPatience)
        {
            // A server that died at startup is reported at once with its exit code instead of
            // after the full minute.
            if (_process.HasExited)
            {
                throw new InvalidOperationException($"the server exited with {_process.ExitCode}; see {Path.Combine(_folder, "server.log")}");
            }

            try
            {
                using var response = await http.GetAsync(Ludo.Protocol.HttpPaths.Health.TrimStart('/'));
                if (response.IsSuccessStatusCode)
                {
                    return;
                }
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
            {
                // Not listening yet.
            }

            await Task.Delay(100);
        }

        throw new TimeoutException($"the server did not answer {Ludo.Protocol.HttpPaths.Health} within {StartPatience.TotalSeconds} s");
    }

    private static async Task BuildAsync(string project)
    {
        var build = new ProcessStartInfo("dotnet", ["build", project, "-c", "Release", "-nologo", "-v", "q"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(build) ?? throw new InvalidOperationException("dotnet did not start");
        // Both reads start before the wait, or a build filling one pipe would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync().WaitAsync(BuildPatience);
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"building {project} failed:\n{await output}{await errors}");
        }
    }

    private static void Write(StreamWriter log, string? line)
    {
        // Null marks the end of a stream, not an empty line.
        if (line is null)
        {
            return;
        }

        // Output and error lines can arrive on different threads, and StreamWriter is not
        // thread-safe.
        lock (log)
        {
            if (log.BaseStream.CanWrite)
            {
                log.WriteLine(line);
            }
        }
    }
}
