/*
 * Exercises the preferences store against real files: values must survive a reload, damaged
 * content must fall back to defaults, and a failed write must not harm the file already there. The
 * tests usually change a store and then load the same path again, because only a second store
 * shows what reached the disk. The log sink is attached to the world whose log is passed to Load,
 * so tests can also check that normal use stays quiet. xUnit makes a new instance for each test
 * case, so folder, world and log are not shared between cases.
 */
using Ludo.Engine.Logging;
using Ludo.Engine.Storage;

namespace Ludo.Engine.Tests.Storage;

public sealed class PrefsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly World _world = new();
    private readonly MemoryLogSink _log = new();

    public PrefsFileTests() => _world.Log.AddSink(_log);

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    private Prefs Load() => Prefs.Load(PrefsPath, _world.Log);

    private IEnumerable<LogEntry> Warnings => _log.Entries.Where(e => e.Level == LogLevel.Warning);

    [Fact]
    public void ValuesSurviveAReload()
    {
        var prefs = Load();
        prefs.SetInt("coins", 1500);
        // The lowest int checks that the sign and full range survive being written as text.
        prefs.SetInt("negative", int.MinValue);
        prefs.SetString("name", "Ada \"the\" שחקן 👍");
        prefs.SetString("switch", "was a string");
        // Setting the same key with another kind replaces the string. GetString below then gives
        // its fallback instead of converting 3 to text.
        prefs.SetInt("switch", 3);
        prefs.SetInt("gone", 1);
        prefs.DeleteKey("gone");

        var again = Load();

        Assert.Equal(1500, again.GetInt("coins"));
        Assert.Equal(int.MinValue, again.GetInt("negative"));
        Assert.Equal("Ada \"the\" שחקן 👍", again.GetString("name"));
        Assert.Equal(3, again.GetInt("switch"));
        Assert.Equal("fallback", again.GetString("switch", "fallback"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(PrefsPath, again.FilePath);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void AMissingFileGivesDefaultsQuietlyAndIsMadeOnTheFirstChange()
    {
        var prefs = Load();

        Assert.Equal(7, prefs.GetInt("sound", 7));
        // Loading and reading alone create nothing; the file appears with the first set.
        Assert.False(File.Exists(PrefsPath));
        prefs.SetInt("sound", 0);
        Assert.Equal(["prefs.json"], _folder.Names());
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData("{\"coins\": 5")]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\"coins\"")]
    public void ACorruptFileGivesDefaultsOneWarningAndIsKeptAside(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var prefs = Load();

        // The first case does contain coins 5, but the object is never closed. The default of -1
        // shows that nothing is salvaged from a broken document.
        Assert.Equal(-1, prefs.GetInt("coins", -1));
        Assert.Single(Warnings);
        var aside = Assert.Single(_folder.Names());
        Assert.StartsWith("prefs.json.corrupt-", aside);
        Assert.Equal(content, File.ReadAllText(_folder.File(aside)));
        // With the damaged file moved away, the original path is free, so the same store can save
        // there at once.
        prefs.SetInt("coins", 10);
        Assert.Equal(10, Load().GetInt("coins"));
    }

    [Fact]
    public void ValuesOfOtherKindsAreSkippedWithAWarningEachAndTheRestIsKept()
    {
        File.WriteAllText(PrefsPath, """{"coins": 20, "music": true, "list": [1], "ratio": 1.5, "huge": 99999999999, "name": "Bo", "none": null}""");

        var prefs = Load();

        Assert.Equal(20, prefs.GetInt("coins"));
        Assert.Equal("Bo", prefs.GetString("name"));
        Assert.False(prefs.HasKey("music") || prefs.HasKey("list") || prefs.HasKey("ratio") || prefs.HasKey("huge") || prefs.HasKey("none"));
        // One warning each for music, list, ratio, huge and none. The huge value is a whole number
        // but exceeds int's maximum of 2147483647.
        Assert.Equal(5, Warnings.Count());
        Assert.Contains(Warnings, w => w.Text.Contains("'huge'") && w.Text.Contains("99999999999"));
        // The document itself parses, so the file stays in place and no copy is set aside.
        Assert.Equal(["prefs.json"], _folder.Names());
    }

    [Fact]
    public void WritesLeaveNoTemporaryFileBehind()
    {
        var prefs = Load();
        // Each set writes at once, so repeated writes also replace an existing file, not only
        // create a new one.
        for (var i = 0; i < 5; i++) prefs.SetInt("games", i);

        Assert.Equal(["prefs.json"], _folder.Names());
        Assert.Equal(4, Load().GetInt("games"));
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileWholeAndTheNewValueInMemory()
    {
        var prefs = Load();
        prefs.SetInt("coins", 100);
        var before = File.ReadAllText(PrefsPath);
        // A folder where the temporary file must go makes the write fail before the real file is touched.
        Directory.CreateDirectory(PrefsPath + ".tmp");

        prefs.SetInt("coins", 999);

        Assert.Equal(999, prefs.GetInt("coins"));
        Assert.Equal(before, File.ReadAllText(PrefsPath));
        // A second store reads only the disk, so it sees 100 while the first store still holds
        // 999.
        Assert.Equal(100, Prefs.Load(PrefsPath, _world.Log).GetInt("coins"));
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Error);
        Assert.True(Directory.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void TheDefaultPathIsInTheDataFolderOrTheUsersConfigFolderAndLoadingMakesItsFolder()
    {
        var dataDir = _folder.File("data/nested");
        Assert.Equal(Path.Combine(dataDir, "prefs.json"), Prefs.DefaultPath(dataDir));
        // DefaultPath only works out the path; asking for it must not create folders.
        Assert.False(Directory.Exists(dataDir));
        Prefs.LoadDefault(dataDir, _world.Log).SetInt("coins", 3);
        Assert.Equal(3, Prefs.Load(Path.Combine(dataDir, "prefs.json"), _world.Log).GetInt("coins"));

        // Environment variables belong to the whole process, so the old values are kept and put
        // back in the finally block even when an assertion fails. A saved null removes the
        // variable again.
        var savedConfig = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var savedHome = Environment.GetEnvironmentVariable("HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", _folder.File("config"));
            Assert.Equal(_folder.File("config/ludo/prefs.json"), Prefs.DefaultPath(null));

            // A relative XDG_CONFIG_HOME is ignored in favour of ~/.config.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", "relative/config");
            Environment.SetEnvironmentVariable("HOME", _folder.File("home"));
            // An empty data folder counts as none given, just like null above, so the path comes
            // from the user's configuration folder.
            Assert.Equal(_folder.File("home/.config/ludo/prefs.json"), Prefs.DefaultPath(""));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", savedConfig);
            Environment.SetEnvironmentVariable("HOME", savedHome);
        }
        Assert.Empty(_log.Entries);
    }
}
