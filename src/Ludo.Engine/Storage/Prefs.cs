using Ludo.Engine.Logging;

namespace Ludo.Engine.Storage;

/// <summary>The persistent store of integers and strings by key. A key holds one value: setting an integer replaces
/// a string under the same key and the other way round. A store loaded from a file writes the whole file again,
/// atomically, on every change.</summary>
public sealed class Prefs
{
    private readonly Dictionary<string, object> _values;
    private readonly PrefsFile? _file;

    private Prefs(Dictionary<string, object> values, PrefsFile? file)
    {
        _values = values;
        _file = file;
    }

    /// <summary>A store that lives only in memory.</summary>
    public static Prefs InMemory() => new(new Dictionary<string, object>(StringComparer.Ordinal), null);

    /// <summary>The store kept in <paramref name="filePath"/> (JSON). A missing file gives an empty store; an unreadable
    /// or corrupt one gives an empty store, one warning in <paramref name="log"/>, and a corrupt file is moved aside
    /// (to <c>prefs.json.corrupt-&lt;UTC time&gt;</c>) for inspection.</summary>
    public static Prefs Load(string filePath, DevLog log)
    {
        var file = new PrefsFile(Path.GetFullPath(filePath), log);
        return new Prefs(file.Read(), file);
    }

    /// <summary>Where the preferences live: <c>&lt;dataDir&gt;/prefs.json</c>, else <c>$XDG_CONFIG_HOME/ludo/prefs.json</c>,
    /// else <c>~/.config/ludo/prefs.json</c>. The folder is created.</summary>
    public static string DefaultPath(string? dataDir)
    {
        var folder = string.IsNullOrEmpty(dataDir) ? Path.Combine(ConfigHome(), "ludo") : dataDir;
        Directory.CreateDirectory(folder);
        return Path.Combine(Path.GetFullPath(folder), "prefs.json");
    }

    private static string ConfigHome()
    {
        // A relative XDG_CONFIG_HOME is invalid and is ignored, as the XDG base directory rules ask.
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".config");
    }

    /// <summary>The file behind this store, or null for an in-memory store.</summary>
    public string? FilePath => _file?.Path;

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    /// <summary>Stores an integer.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    /// <summary>Stores a string.</summary>
    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>True when an integer or a string is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Removes the value under <paramref name="key"/>, if any.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _file?.Write(_values);
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        _file?.Write(_values);
    }
}
