using System.Diagnostics;
using Ludo.Desktop.Tests.Running;

namespace Ludo.Desktop.Tests.Online;

/// <summary>One window of the built game left running beside others, its log read line by line as it comes. Disposing
/// kills it (and anything it started) unless it has already ended.</summary>
internal sealed class TwoWindowGame : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];

    private TwoWindowGame(string name, Process process)
    {
        Name = name;
        _process = process;
    }

    /// <summary>The name the test gives this window in its messages.</summary>
    public string Name { get; }

    /// <summary>Every log line so far (the game logs to standard error).</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines) return [.. _lines];
        }
    }

    /// <summary>True once the process has ended.</summary>
    public bool HasExited => _process.HasExited;

    /// <summary>Raised on a reader thread after each new log line, and once when the process ends.</summary>
    public event Action? Changed;

    /// <summary>Starts the game with <paramref name="args"/> on <paramref name="display"/>.</summary>
    public static TwoWindowGame Start(string name, string display, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(GameRun.GameDll);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        var process = Process.Start(start) ?? throw new InvalidOperationException($"The {name} window did not start.");
        var game = new TwoWindowGame(name, process);
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (game._lines) game._lines.Add(e.Data);
            game.Changed?.Invoke();
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return game;
    }

    /// <summary>The lines that hold <paramref name="text"/>.</summary>
    public IReadOnlyList<string> LinesWith(string text) => [.. Lines.Where(l => l.Contains(text, StringComparison.Ordinal))];

    /// <summary>The log as one text, for a failure message.</summary>
    public string Transcript(int lastLines = 60) => $"--- {Name} window, last {lastLines} lines:\n{string.Join('\n', Lines.TakeLast(lastLines))}";

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit(10_000);
        _process.Dispose();
    }
}
