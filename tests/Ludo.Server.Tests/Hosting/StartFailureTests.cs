/*
 * Runs the built server as a separate process, because the exit code and the standard error text
 * can only be seen from outside it. Each case adds one bad setting to arguments that are otherwise
 * good, then checks the exit code, 2 for an unreadable value and 1 for a database that cannot be
 * opened, and the single error line.
 */
using System.Diagnostics;

namespace Ludo.Server.Tests.Hosting;

/// <summary>The standalone server told to start with a setting it cannot read, or a database it cannot open, says so
/// in one line and exits non-zero, without a stack trace.</summary>
public sealed class StartFailureTests
{
    public static TheoryData<string, int, string> Cases => new()
    {
        { "--Ludo:SiloPort=abc", 2, "'abc' at 'Ludo:SiloPort'" },
        { "--Ludo:DatabasePath=/proc/no-such-folder/ludo.db", 1, "/proc/no-such-folder" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task ABadSettingEndsTheServerWithOneLine(string setting, int exitCode, string named)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ludo.Server.dll"));
        // The bad setting goes last because a later command-line value replaces an earlier one, so
        // "abc" wins over the SiloPort of 0.
        foreach (var argument in new[] { "--urls", "http://127.0.0.1:0", "--Ludo:SiloPort=0", "--Ludo:GatewayPort=0", "--Logging:LogLevel:Default=None", setting })
        {
            start.ArgumentList.Add(argument);
        }

        using var server = Process.Start(start)!;
        // Both reads start before the wait; a full pipe would otherwise block the server and it
        // would never exit.
        var errors = server.StandardError.ReadToEndAsync();
        var output = server.StandardOutput.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await server.WaitForExitAsync(patience.Token);

        var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(exitCode, server.ExitCode);
        var line = Assert.Single(lines);
        Assert.StartsWith("Ludo.Server could not start: ", line, StringComparison.Ordinal);
        Assert.Contains(named, line, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", await output, StringComparison.Ordinal);
    }
}
