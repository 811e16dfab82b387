/*
 * Puts something the store cannot use at the preferences path, such as undecodable bytes, a pipe,
 * a device link, a folder or an oversized file, and checks how Load copes. The usual path is to
 * load, check the warning and the name set aside, then set a value and load again to prove that
 * the path is usable. Later tests cover failing writes, refused strings and range checks on stored
 * values. Loads that could block go through LoadWithinLimit. Several tests need a Unix-like
 * system, since they use mkfifo and device files.
 */
using System.Diagnostics;
using System.Text;
using Ludo.Engine.Logging;
using Ludo.Engine.Storage;

namespace Ludo.Engine.Tests.Storage;

/// <summary>Whatever stands at the preferences path, loading gives a working store: defaults, one warning, and the
/// unreadable thing moved aside to be looked at.</summary>
public sealed class UnreadablePrefsTests : IDisposable
{
    /// <summary>
    /// Bounds a load that may never return; a normal load ends far sooner, so the limit costs time
    /// only on failure.
    /// </summary>
    private static readonly TimeSpan LoadLimit = TimeSpan.FromSeconds(20);

    private readonly TempFolder _folder = new();
    private readonly World _world = new();
    private readonly MemoryLogSink _log = new();

    public UnreadablePrefsTests() => _world.Log.AddSink(_log);

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    private IEnumerable<LogEntry> Warnings => _log.Entries.Where(e => e.Level == LogLevel.Warning);

    /// <summary>
    /// The first two cases hold bytes that are invalid in UTF-8. The others are plain ASCII whose
    /// JSON escapes name half of a surrogate pair, so they pass a byte check and fail only when the
    /// string is unescaped. The last also has a valid pair, to show that one bad value rejects the
    /// whole file.
    /// </summary>
    public static TheoryData<string, byte[]> UndecodableFiles => new()
    {
        { "a string that is not UTF-8", [.. "{\"name\": \""u8, 0xFF, 0xFE, .. "\"}"u8] },
        { "a name that is not UTF-8", [.. "{\""u8, 0xC3, .. "\": 1}"u8] },
        { "an escaped lone high surrogate", "{\"name\": \"\\ud800\"}"u8.ToArray() },
        { "an escaped lone low surrogate in a name", "{\"\\udc00\": 1}"u8.ToArray() },
        { "a valid pair, then a lone surrogate", "{\"ok\": \"\\ud83d\\udc4d\", \"bad\": \"x\\ud83d\"}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(UndecodableFiles))]
    public void AFileThatDoesNotDecodeGivesDefaultsOneWarningAndIsKeptAsideByteForByte(string _, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        var prefs = Prefs.Load(PrefsPath, _world.Log);

        Assert.False(prefs.HasKey("name") || prefs.HasKey("ok"));
        Assert.Contains("unreadable", Assert.Single(Warnings).Text);
        var aside = Assert.Single(_folder.Names());
        Assert.StartsWith("prefs.json.corrupt-", aside);
        // Compared as bytes, because reading as text would replace the invalid sequences and hide
        // a change.
        Assert.Equal(content, File.ReadAllBytes(_folder.File(aside)));
        prefs.SetInt("coins", 4);
        Assert.Equal(4, Prefs.Load(PrefsPath, _world.Log).GetInt("coins"));
    }

    [Fact]
    public async Task ANamedPipeIsNotOpenedAndIsKeptAside()
    {
        MakeNamedPipe(PrefsPath);

        var prefs = await LoadWithinLimit();

        Assert.Contains("a named pipe", Assert.Single(Warnings).Text);
        // The directory entry is renamed, which needs no opening of the pipe.
        Assert.StartsWith("prefs.json.corrupt-", Assert.Single(_folder.Names()));
        prefs.SetInt("coins", 5);
        Assert.Equal(5, Prefs.Load(PrefsPath, _world.Log).GetInt("coins"));
    }

    [Theory]
    [InlineData("/dev/zero", "a device")]
    [InlineData("/dev/null", "a device")]
    public async Task ALinkToADeviceIsNotReadAndTheLinkIsKeptAside(string device, string kind)
    {
        // The two devices fail differently if read: /dev/zero never ends, while /dev/null looks
        // like an empty file.
        File.CreateSymbolicLink(PrefsPath, device);

        var prefs = await LoadWithinLimit();

        Assert.Contains(kind, Assert.Single(Warnings).Text);
        var aside = new FileInfo(_folder.File(Assert.Single(_folder.Names())));
        // LinkTarget shows that the link itself was moved, not a copy of what it leads to.
        Assert.Equal(device, aside.LinkTarget);
        prefs.SetInt("coins", 6);
        Assert.Equal(6, Prefs.Load(PrefsPath, _world.Log).GetInt("coins"));
    }

    [Fact]
    public void AFolderAtThePathIsKeptAside()
    {
        // The inner folder makes the outer one non-empty, so the check below shows that it was
        // moved with its contents.
        Directory.CreateDirectory(Path.Combine(PrefsPath, "inside"));

        var prefs = Prefs.Load(PrefsPath, _world.Log);

        Assert.Contains("a folder", Assert.Single(Warnings).Text);
        var aside = Assert.Single(_folder.Names());
        Assert.True(Directory.Exists(Path.Combine(_folder.File(aside), "inside")));
        prefs.SetInt("coins", 7);
        Assert.Equal(7, Prefs.Load(PrefsPath, _world.Log).GetInt("coins"));
    }

    /// <summary>
    /// The cap is inclusive: a file of exactly MaxFileBytes is read, and one byte more is refused.
    /// </summary>
    [Theory]
    [InlineData(Prefs.MaxFileBytes, true)]
    [InlineData(Prefs.MaxFileBytes + 1, false)]
    public void AFileLargerThanTheCapIsNotRead(long size, bool read)
    {
        // A valid object padded with spaces to the size under test.
        var content = Encoding.UTF8.GetBytes("{\"coins\": 8}".PadRight((int)size));
        File.WriteAllBytes(PrefsPath, content);

        var prefs = Prefs.Load(PrefsPath, _world.Log);

        // An unread file leaves coins unset, so GetInt gives its default of 0.
        Assert.Equal(read ? 8 : 0, prefs.GetInt("coins"));
        Assert.Equal(read ? 0 : 1, Warnings.Count());
        Assert.Equal(read, File.Exists(PrefsPath));
    }

    [Fact]
    public void AFolderThatCannotBeMadeGivesAStoreForTheSessionWithOneWarning()
    {
        // A file standing where the folder must go stops it being made, even for root.
        var blocker = _folder.File("config");
        File.WriteAllText(blocker, "not a folder");

        var prefs = Prefs.Load(Path.Combine(blocker, "ludo", "prefs.json"), _world.Log);
        prefs.SetInt("coins", 9);
        prefs.SetString("name", "Bo");

        // A null FilePath marks a store that has no file behind it; values then live only in
        // memory.
        Assert.Null(prefs.FilePath);
        Assert.Equal(9, prefs.GetInt("coins"));
        Assert.Equal("Bo", prefs.GetString("name"));
        // Single covers the whole log, so the two sets after the load must not add entries of
        // their own.
        Assert.Contains("this session only", Assert.Single(_log.Entries).Text);
        Assert.Equal("not a folder", File.ReadAllText(blocker));
    }

    [Fact]
    public void WritesThatKeepFailingAreReportedOnceAndTheFileCatchesUpWhenTheyWorkAgain()
    {
        var prefs = Prefs.Load(PrefsPath, _world.Log);
        prefs.SetInt("coins", 1);
        // A folder at the temporary file's path makes the writes fail until it is deleted.
        Directory.CreateDirectory(PrefsPath + ".tmp");

        for (var i = 2; i <= 6; i++) prefs.SetInt("coins", i);

        // Five sets fail, from 2 to 6, yet only the first failure is logged.
        Assert.Contains("this session only", Assert.Single(_log.Entries).Text);
        // A separate world's log is used so that this load cannot disturb the entry counts checked
        // on _log.
        Assert.Equal(1, Prefs.Load(PrefsPath, new World().Log).GetInt("coins"));
        Directory.Delete(PrefsPath + ".tmp");
        prefs.SetString("name", "Cy");
        // The second entry comes with the first write that works again.
        Assert.Equal(2, _log.Entries.Count);
        var again = Prefs.Load(PrefsPath, new World().Log);
        // Only name was set after the recovery, yet coins is 6 on disk: a write saves the whole
        // store, including changes that failed to save earlier.
        Assert.Equal((6, "Cy"), (again.GetInt("coins"), again.GetString("name")));
    }

    [Fact]
    public void AFullDiskKeepsTheOldFileWholeAndTheNewValueInMemory()
    {
        var prefs = Prefs.Load(PrefsPath, _world.Log);
        prefs.SetInt("coins", 10);
        var before = File.ReadAllBytes(PrefsPath);
        // The temporary file leads to the device that answers every write with "no space left on device".
        File.CreateSymbolicLink(PrefsPath + ".tmp", "/dev/full");

        prefs.SetInt("coins", 11);

        Assert.Equal(11, prefs.GetInt("coins"));
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.Contains("No space left on device", Assert.Single(_log.Entries).Text);
        // The link at the temporary path is gone after the failed write, so it does not block the
        // next one.
        Assert.Equal(["prefs.json"], _folder.Names());
    }

    [Fact]
    public void AStringWithALoneSurrogateIsRefusedAndChangesNothing()
    {
        var prefs = Prefs.Load(PrefsPath, _world.Log);
        prefs.SetString("name", "Di");
        var before = File.ReadAllBytes(PrefsPath);

        // A lone surrogate has no UTF-8 form. It is refused before memory or file changes, and
        // keys are held to the same rule as values.
        var error = Assert.Throws<ArgumentException>(() => prefs.SetString("name", "D\ud800"));
        Assert.Throws<ArgumentException>(() => prefs.SetInt("\udc00", 1));

        Assert.Contains("lone surrogate", error.Message);
        Assert.Equal("Di", prefs.GetString("name"));
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData("{\"q\": 99}", "99")]
    [InlineData("{\"q\": 0}", "0")]
    [InlineData("{\"q\": -4}", "-4")]
    [InlineData("{\"q\": \"high\"}", "'high'")]
    public void AStoredValueOutsideItsRangeIsReplacedByTheDefaultWithTheReason(string content, string shown)
    {
        File.WriteAllText(PrefsPath, content);
        var prefs = Prefs.Load(PrefsPath, _world.Log);

        var reason = prefs.ReplaceOutOfRange("q", 1, 3, 2);

        // The reason is returned to the caller. Numbers are shown bare and strings in quotes, so a
        // stored word can be told from a number.
        Assert.Equal($"Preference 'q' is {shown}, not a whole number from 1 to 3; it is reset to 2.", reason);
        // The default is also written to the file, so a later load finds 2.
        Assert.Equal(2, Prefs.Load(PrefsPath, _world.Log).GetInt("q"));
    }

    [Theory]
    [InlineData("{\"q\": 1}", 1)]
    [InlineData("{\"q\": 3}", 3)]
    [InlineData("{}", -1)]
    public void AStoredValueInsideItsRangeOrAbsentIsLeftAlone(string content, int expected)
    {
        File.WriteAllText(PrefsPath, content);
        var prefs = Prefs.Load(PrefsPath, _world.Log);

        Assert.Null(prefs.ReplaceOutOfRange("q", 1, 3, 2));
        Assert.Equal(expected, prefs.GetInt("q", -1));
        // The text must match exactly, so an accepted or absent value causes no rewrite, and an
        // absent one is not filled in with the default.
        Assert.Equal(content, File.ReadAllText(PrefsPath));
    }

    // A load that hangs (a pipe opened for reading waits for a writer) fails the test instead of stopping the run.
    private async Task<Prefs> LoadWithinLimit()
    {
        // Load is synchronous and would block the test's own thread, so it runs on a pool thread
        // that can be waited for with a limit.
        var loading = Task.Run(() => Prefs.Load(PrefsPath, _world.Log));
        try
        {
            return await loading.WaitAsync(LoadLimit);
        }
        catch (TimeoutException)
        {
            // Release the stuck reader by opening the pipe for writing, so the test run can finish.
            using (new FileStream(PrefsPath, FileMode.Open, FileAccess.Write)) { }
            throw new TimeoutException($"Loading the preferences did not finish within {LoadLimit.TotalSeconds} s.");
        }
    }

    private static void MakeNamedPipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        // WaitForExit comes first because ExitCode can be read only once the process has ended.
        Assert.True(mkfifo.WaitForExit(10_000) && mkfifo.ExitCode == 0, "mkfifo did not make the pipe.");
    }
}
