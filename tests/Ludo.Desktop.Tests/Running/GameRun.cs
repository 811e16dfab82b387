using System.Diagnostics;
using System.Text;

namespace Ludo.Desktop.Tests.Running;

/// <summary>One run of the built game (the Ludo.Desktop.dll copied next to this test assembly) with its exit code and output.</summary>
public sealed record GameRun(int ExitCode, string Output, string Errors)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Ludo.Desktop.dll");

    /// <summary>Runs the game with <paramref name="args"/>; a run that outlives the limit is killed and fails the test.
    /// Each entry of <paramref name="environment"/> sets a variable for the game, or removes it when its value is null;
    /// <paramref name="onLogLine"/> sees each line of the game's log as it comes, on a reader thread.</summary>
    public static GameRun Start(IEnumerable<string> args, string? display = null,
        IReadOnlyDictionary<string, string?>? environment = null, Action<string>? onLogLine = null)
    {
        if (!File.Exists(GameDll)) throw new FileNotFoundException("The game was not built next to the tests.", GameDll);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(GameDll);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (display != null) start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var output = new StringBuilder();
        var errors = new StringBuilder();
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) =>
        {
            Append(errors, e.Data);
            if (e.Data != null) onLogLine?.Invoke(e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // WaitForExitAsync also reads the redirected output to its end, which the timed WaitForExit does not.
        if (!process.WaitForExitAsync().Wait(Limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExitAsync().Wait(TimeSpan.FromSeconds(10));
            throw new TimeoutException($"The game ran longer than {Limit.TotalSeconds} s. Its log:\n{Text(errors)}");
        }
        return new GameRun(process.ExitCode, Text(output), Text(errors));
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line == null) return;
        lock (text) text.AppendLine(line);
    }

    private static string Text(StringBuilder text)
    {
        lock (text) return text.ToString();
    }
}
