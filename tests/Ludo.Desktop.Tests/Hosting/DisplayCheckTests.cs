/*
 * Checks the test for a usable X display, first by calling DisplayCheck.Problem with chosen values
 * and then through the game itself. Problem returns null when a server answers and otherwise a
 * sentence giving the cause. Silent displays use a number with no server behind it, and the
 * positive case opens a virtual display. The last test shows the exit code for this trouble, 3,
 * which differs from the 2 of a bad argument.
 */
using Ludo.Desktop.Hosting;
using Ludo.Desktop.Tests.Running;

namespace Ludo.Desktop.Tests.Hosting;

/// <summary>Without an X display the window library crashes the process, so the game says so first and exits.</summary>
public sealed class DisplayCheckTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-display-");

    public void Dispose() => _folder.Delete(recursive: true);

    // A display number with no X server: neither its socket nor its lock file exists.
    private static int FreeDisplayNumber => Enumerable.Range(600, 300)
        .First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));

    /// <summary>
    /// The rows run from an unset or empty variable, through names that cannot be parsed, to
    /// well-formed names where no server listens, written in local, "unix:" and TCP form.
    /// </summary>
    public static TheoryData<string?, string?, string> Missing => new()
    {
        { null, null, "DISPLAY is not set" },
        { "", null, "DISPLAY is not set" },
        { null, "wayland-0", "under Wayland that is Xwayland" },
        { "nonsense", null, "DISPLAY is 'nonsense', which is not a display name" },
        { ":x", null, "which is not a display name" },
        { $":{FreeDisplayNumber}", null, $"nothing answers at DISPLAY ':{FreeDisplayNumber}'" },
        { $"unix:{FreeDisplayNumber}.0", null, "nothing answers" },
        { $"127.0.0.1:{FreeDisplayNumber}", null, "nothing answers" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void AMissingOrSilentDisplayIsNamed(string? display, string? wayland, string reason)
    {
        var problem = DisplayCheck.Problem(display, wayland);

        Assert.StartsWith("no display found: ", problem);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void ARunningXServerIsFound()
    {
        using var display = VirtualDisplay.Open();

        Assert.Null(DisplayCheck.Problem(display.Name, null));
        // The suffix ".0" names screen 0 of the same display, so it must be found just as the
        // short name is.
        Assert.Null(DisplayCheck.Problem(display.Name + ".0", null));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("free")]
    public void TheGameWithoutADisplayPrintsOneLineAndExitsWithThree(string? display)
    {
        // Attribute arguments must be constants, so "free" only marks the case and the number is
        // looked up here, at run time.
        var value = display == null ? null : $":{FreeDisplayNumber}";

        var run = GameRun.Start(["--seats", "2", "--data-dir", _folder.FullName],
            environment: new Dictionary<string, string?> { ["DISPLAY"] = value, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(3, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: no display found: ", line);
        Assert.Equal("", run.Output);
    }
}
