using System.Diagnostics;
using System.Text;
using Ludo.Desktop.Hosting;

namespace Ludo.Desktop.Tests.Running;

/// <summary>An X display for the game's window: the one in $DISPLAY when set, else a private Xvfb server started for
/// the test (it picks a free display number itself and reports it once it accepts clients).</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    private VirtualDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    /// <summary>The display name to put in DISPLAY, such as ":99".</summary>
    public string Name { get; }

    /// <summary>Opens the display; a private server gets a screen of <paramref name="screen"/> (width x height x
    /// depth): large enough for a portrait window by default, or the window's own size where a test clicks at
    /// window coordinates, since the window opens centred on the screen.</summary>
    public static VirtualDisplay Open(string screen = "2048x2048x24")
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return new VirtualDisplay(existing, null);
        var xvfb = FindOnPath("Xvfb")
            ?? throw new InvalidOperationException("No DISPLAY is set and Xvfb is not installed (Debian package 'xvfb'); the screenshot test needs an X display.");
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        var errors = new StringBuilder();
        server.ErrorDataReceived += (_, e) =>
        {
            lock (errors) errors.AppendLine(e.Data);
        };
        server.BeginErrorReadLine();
        string? number;
        try
        {
            number = BoundedWait.Result(server.StandardOutput.ReadLineAsync(), TimeSpan.FromSeconds(30), "Xvfb's display number");
        }
        catch (TimeoutException)
        {
            number = null;
        }
        if (string.IsNullOrWhiteSpace(number))
        {
            Stop(server);
            lock (errors) throw new InvalidOperationException($"Xvfb did not report a display within 30 s. Its output:\n{errors}");
        }
        return new VirtualDisplay(":" + number.Trim(), server);
    }

    private static string? FindOnPath(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, program))
        .FirstOrDefault(File.Exists);

    private static void Stop(Process server)
    {
        if (!server.HasExited) server.Kill(entireProcessTree: true);
        server.WaitForExit(10_000);
        server.Dispose();
    }

    public void Dispose()
    {
        if (_server != null) Stop(_server);
    }
}
