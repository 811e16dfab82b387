using System.Diagnostics;
using System.Text.Json;
using Ludo.LoadTest.Control;

namespace Ludo.LoadTest.Coordinator;

/// <summary>A worker: this same program started with --worker, spoken to in JSON lines over its standard input and
/// output; its standard error goes on to ours.</summary>
internal sealed class WorkerProcess : IAsyncDisposable
{
    /// <summary>The first argument that makes the program a worker.</summary>
    public const string Flag = "--worker";

    private static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(15);

    private readonly Process _process;

    private WorkerProcess(Process process) => _process = process;

    /// <summary>Worker number <paramref name="index"/>.</summary>
    public static WorkerProcess Start(int index)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("the generator's own executable is not known");
        var start = new ProcessStartInfo(self)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Under "dotnet Ludo.LoadTest.dll" the executable is the host, which needs the assembly first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(typeof(WorkerProcess).Assembly.Location);
        }

        start.ArgumentList.Add(Flag);
        // A client's receive continues on the socket's own thread, as an event loop would: the handling never blocks,
        // and a hop to the thread pool per frame would add its wait to every latency measured.
        start.Environment["DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS"] = "1";
        var process = Process.Start(start) ?? throw new InvalidOperationException("a worker did not start");
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                Console.Error.WriteLine($"# worker {index}: {text}");
            }
        };
        process.BeginErrorReadLine();
        return new WorkerProcess(process);
    }

    /// <summary>Sends one command.</summary>
    public async Task SendAsync(WorkerCommand command)
    {
        await _process.StandardInput.WriteLineAsync(JsonSerializer.Serialize(command, ControlJson.Default.WorkerCommand));
        await _process.StandardInput.FlushAsync();
    }

    /// <summary>The next report, which must be of <paramref name="kind"/>; throws with the worker's reason otherwise.</summary>
    public async Task<WorkerReport> ReportAsync(string kind, TimeSpan patience)
    {
        using var timeout = new CancellationTokenSource(patience);
        string? line;
        try
        {
            line = await _process.StandardOutput.ReadLineAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"a worker sent no {kind} report within {patience.TotalSeconds} s");
        }

        var report = line is null ? null : JsonSerializer.Deserialize(line, ControlJson.Default.WorkerReport);
        if (report is null)
        {
            throw new InvalidOperationException($"a worker ended before its {kind} report");
        }

        return report.Kind == kind ? report : throw new InvalidOperationException($"a worker failed: {report.Failure}");
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            await SendAsync(new WorkerCommand(WorkerCommands.Exit));
            await _process.WaitForExitAsync().WaitAsync(ExitPatience);
        }
        catch (Exception error) when (error is IOException or TimeoutException or InvalidOperationException)
        {
            if (!_process.HasExited)
            {
                _process.Kill();
            }
        }

        _process.Dispose();
    }
}
