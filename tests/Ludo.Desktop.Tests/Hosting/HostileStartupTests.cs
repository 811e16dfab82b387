/*
 * Runs the game as a separate process against damaged or blocked files and reads the outcome from
 * its exit code, its standard error and what it leaves on disk. Most tests prepare the trouble in
 * a temporary folder, then call Run, which takes a screenshot on a virtual display and makes the
 * checks common to every surviving run. WarningLines then picks out the game's own warnings, so
 * that each test can demand exactly one per trouble. The test of a screenshot that cannot be saved
 * starts the game itself, since that run must fail. The cases rely on Linux devices, pipes and
 * links.
 */
using System.Diagnostics;
using Ludo.Desktop.Tests.Running;

namespace Ludo.Desktop.Tests.Hosting;

/// <summary>The real game, started under an X display on what a user's machine may hold: preferences that cannot be
/// read or hold values out of range, folders that cannot be written. Each run must still reach its screenshot, say
/// what it did about the trouble once, and print no stack trace.</summary>
public sealed class HostileStartupTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-hostile-");

    public void Dispose() => _folder.Delete(recursive: true);

    private string InFolder(string name) => Path.Combine(_folder.FullName, name);

    private string Shot => InFolder("shot.png");

    /// <summary>
    /// Each row holds two bad settings, and each must get its own warning. A value is reset, not
    /// moved to the nearest limit: quality 99 becomes 1, although 3 is the highest level.
    /// </summary>
    [Theory]
    [InlineData("""{"Quallity": 0, "mute": 7}""", "'Quallity' is 0", "'mute' is 7")]
    [InlineData("""{"Quallity": 99, "mute": -1}""", "'Quallity' is 99", "'mute' is -1")]
    [InlineData("""{"Quallity": "high", "mute": "yes"}""", "'Quallity' is 'high'", "'mute' is 'yes'")]
    public void StoredSettingsOutOfRangeAreResetWithAWarningEach(string stored, string quality, string mute)
    {
        File.WriteAllText(InFolder("prefs.json"), stored);

        var run = Run(["--data-dir", _folder.FullName]);

        Assert.Single(WarningLines(run), l => l.Contains(quality) && l.Contains("reset to 1"));
        Assert.Single(WarningLines(run), l => l.Contains(mute) && l.Contains("reset to 0"));
        Assert.Contains("Window open at quality 1;", run.Errors);
        // The corrected values must also be on disk, or the next start would warn again.
        var saved = File.ReadAllText(InFolder("prefs.json"));
        Assert.Contains("\"Quallity\": 1", saved);
        Assert.Contains("\"mute\": 0", saved);
    }

    [Theory]
    [InlineData("not UTF-8")]
    [InlineData("a lone surrogate")]
    [InlineData("a named pipe")]
    [InlineData("a link to /dev/zero")]
    public void UnreadablePreferencesAreKeptAsideAndTheGameStartsWithDefaults(string trouble)
    {
        var prefs = InFolder("prefs.json");
        switch (trouble)
        {
            // The byte 0xFF cannot occur in UTF-8, so the text cannot be decoded although the JSON
            // around it is well formed.
            case "not UTF-8": File.WriteAllBytes(prefs, [.. "{\"Quallity\": \""u8, 0xFF, .. "\"}"u8]); break;
            // The file itself is plain ASCII; the trouble is the escape, half of a surrogate pair.
            // The stored quality 3 is valid, yet quality 1 is expected below, which shows that the
            // whole file is set aside and not only the bad entry.
            case "a lone surrogate": File.WriteAllText(prefs, """{"Quallity": 3, "name": "\ud800"}"""); break;
            // Opening a pipe for reading normally blocks until someone opens it for writing, so a
            // plain read would hang the start.
            case "a named pipe": MakeNamedPipe(prefs); break;
            // This device never reaches an end, so reading the file to its end would not finish.
            default: File.CreateSymbolicLink(prefs, "/dev/zero"); break;
        }

        var run = Run(["--data-dir", _folder.FullName]);

        Assert.Contains("unreadable", Assert.Single(WarningLines(run), l => l.Contains("Preferences")));
        Assert.Contains("Window open at quality 1;", run.Errors);
        // The unreadable entry must survive under a new name, exactly once, also when it is a pipe
        // or a link.
        Assert.Single(Directory.GetFileSystemEntries(_folder.FullName, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void ADataFolderThatIsAFileGivesLogsOnStandardErrorAndSettingsForTheSession()
    {
        // A file stands where the folder should be, so nothing can be created below it. Unlike
        // removed write permission, this also stops a root user.
        var blocker = InFolder("not-a-folder");
        File.WriteAllText(blocker, "in the way");

        var run = Run(["--data-dir", blocker]);

        Assert.Single(WarningLines(run), l => l.Contains("log") && l.Contains("standard error only"));
        Assert.Single(WarningLines(run), l => l.Contains("Preferences") && l.Contains("this session only"));
        Assert.Contains("Screenshot of frame", run.Errors);
        // The game must not delete or overwrite the file to make room for its folder.
        Assert.Equal("in the way", File.ReadAllText(blocker));
    }

    [Fact]
    public void UnwritableConfigAndDataHomesWithNoHomeGiveLogsOnStandardErrorAndSettingsForTheSession()
    {
        var blocker = InFolder("homes");
        File.WriteAllText(blocker, "in the way");

        // Both homes lie below a plain file and HOME is null, so there is no home folder to fall
        // back on. No --data-dir is passed, because it would choose the folder itself.
        var run = Run([], new Dictionary<string, string?>
        {
            ["XDG_CONFIG_HOME"] = Path.Combine(blocker, "config"),
            ["XDG_DATA_HOME"] = Path.Combine(blocker, "data"),
            ["HOME"] = null,
        });

        Assert.Single(WarningLines(run), l => l.Contains(Path.Combine(blocker, "data")) && l.Contains("standard error only"));
        Assert.Single(WarningLines(run), l => l.Contains(Path.Combine(blocker, "config")) && l.Contains("this session only"));
        Assert.Equal("in the way", File.ReadAllText(blocker));
    }

    [Fact]
    public void ALogOnAFullDiskGivesLogsOnStandardError()
    {
        Directory.CreateDirectory(InFolder("logs"));
        // Opening /dev/full works but each write fails with "no space left", so the failure comes
        // at the first write and not at opening.
        File.CreateSymbolicLink(InFolder("logs/ludo.log"), "/dev/full");

        var run = Run(["--data-dir", _folder.FullName]);

        Assert.Contains("No space left on device", Assert.Single(WarningLines(run), l => l.Contains("standard error only")));
    }

    [Theory]
    [InlineData("a folder blocked by a file", "Could not make the folder for the screenshot")]
    [InlineData("a full disk", "Could not write the screenshot")]
    public void AScreenshotThatCannotBeSavedEndsTheRunWithOneErrorLine(string trouble, string error)
    {
        var blocker = InFolder("shots");
        File.WriteAllText(blocker, "in the way");
        // The two rows fail at different steps: below the blocker the folder cannot be made, while
        // /dev/full has its folder and fails only when the picture is written.
        var file = trouble == "a full disk" ? "/dev/full" : Path.Combine(blocker, "shot.png");

        GameRun run;
        // Run is not used here, because it demands exit code 0 and a finished picture.
        using (var display = VirtualDisplay.Open())
            run = GameRun.Start(["--screenshot", file, "--seats", "2", "--data-dir", _folder.FullName], display.Name);

        Assert.Equal(1, run.ExitCode);
        // Lines from raylib are left out, so the count covers only the game's own errors.
        Assert.Contains(error, Assert.Single(run.Errors.Split('\n'), l => l.Contains(" ERROR ") && !l.Contains("raylib:")));
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Fact]
    public void ARelativeDataHomeIsIgnoredForTheOneInTheHomeFolder()
    {
        var home = InFolder("home");

        // The XDG base directory rules call for absolute paths and say to ignore relative ones.
        // The data home then falls back to .local/share under HOME, where the log is looked for
        // below.
        var run = Run([], new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = "relative/data",
            ["XDG_CONFIG_HOME"] = InFolder("config"),
            ["HOME"] = home,
        });

        Assert.Empty(WarningLines(run));
        Assert.Contains("Screenshot of frame", File.ReadAllText(Path.Combine(home, ".local", "share", "ludo", "logs", "ludo.log")));
        Assert.False(Directory.Exists(Path.Combine(Environment.CurrentDirectory, "relative")));
    }

    // Runs a screenshot of a two-seat match and checks what every run must show: it ends well, with its picture, and
    // no stack trace reaches standard error.
    private GameRun Run(string[] options, IReadOnlyDictionary<string, string?>? environment = null)
    {
        // Declared outside the using block so that the display is closed before the checks, which
        // need only the finished run. The exit code is checked first, with the log in its message,
        // since a failed run would also lack its picture.
        GameRun run;
        using (var display = VirtualDisplay.Open())
            run = GameRun.Start(["--screenshot", Shot, "--seats", "2", .. options], display.Name, environment);
        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. Its log:\n{run.Errors}");
        Assert.True(File.Exists(Shot), $"No screenshot. The log:\n{run.Errors}");
        Assert.DoesNotContain("   at ", run.Errors);
        return run;
    }

    private static IEnumerable<string> WarningLines(GameRun run)
        => run.Errors.Split('\n').Where(l => l.Contains(" WARNING ") && !l.Contains("raylib:"));

    private static void MakeNamedPipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        // WaitForExit returns false after ten seconds, and the && then skips ExitCode, which
        // throws while a process is still running.
        Assert.True(mkfifo.WaitForExit(10_000) && mkfifo.ExitCode == 0, "mkfifo did not make the pipe.");
    }
}
