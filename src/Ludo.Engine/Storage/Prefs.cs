using Ludo.Engine.Logging;

namespace Ludo.Engine.Storage;

/// <summary>The persistent store of integers and strings by key. A key holds one value: setting an integer replaces
/// a string under the same key and the other way round. A store loaded from a file writes the whole file again,
/// atomically, on every change.</summary>
public sealed class Prefs
{
    /// <summary>The largest preferences file read; the game's take a few hundred bytes, and a far larger one is not
    /// a preferences file.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, object> _values;
    private readonly PrefsFile? _file;

    private Prefs(Dictionary<string, object> values, PrefsFile? file)
    {
        _values = values;
        _file = file;
    }

    /// <summary>A store that lives only in memory.</summary>
    public static Prefs InMemory() => new(new Dictionary<string, object>(StringComparer.Ordinal), null);

    /// <summary>The store kept in <paramref name="filePath"/> (JSON), whose folder is made when missing. A missing file
    /// gives an empty store. An unreadable one (corrupt, not UTF-8, too large, a pipe or a device) gives an empty store
    /// and one warning in <paramref name="log"/>, and is moved aside (to <c>prefs.json.corrupt-&lt;UTC time&gt;</c>) to be
    /// looked at. A folder that cannot be made gives a store kept in memory for the session, with one warning.</summary>
    public static Prefs Load(string filePath, DevLog log)
    {
        var path = Path.GetFullPath(filePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences cannot be kept in {Path.GetDirectoryName(path)} ({e.Message}); settings last for this session only.");
            return InMemory();
        }
        var file = new PrefsFile(path, log);
        return new Prefs(file.Read(), file);
    }

    /// <summary>The store at <see cref="DefaultPath"/>, loaded as <see cref="Load"/> does; when no home folder is known
    /// to put it in, a store kept in memory for the session, with one warning.</summary>
    public static Prefs LoadDefault(string? dataDir, DevLog log)
    {
        if (DefaultPath(dataDir) is { } path) return Load(path, log);
        log.Warning("Preferences have no folder to live in (neither $XDG_CONFIG_HOME nor a home folder is known); settings last for this session only.");
        return InMemory();
    }

    /// <summary>Where the preferences live: <c>&lt;dataDir&gt;/prefs.json</c>, else <c>$XDG_CONFIG_HOME/ludo/prefs.json</c>,
    /// else <c>~/.config/ludo/prefs.json</c>; null when there is no data folder and no home folder is known.</summary>
    public static string? DefaultPath(string? dataDir)
    {
        if (!string.IsNullOrEmpty(dataDir)) return Path.Combine(Path.GetFullPath(dataDir), "prefs.json");
        return ConfigHome() is { } home ? Path.Combine(home, "ludo", "prefs.json") : null;
    }

    private static string? ConfigHome()
    {
        // A relative XDG_CONFIG_HOME is invalid and is ignored, as the XDG base directory rules ask.
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return Path.IsPathRooted(home) ? Path.Combine(home, ".config") : null;
    }

    /// <summary>The file behind this store, or null for an in-memory store.</summary>
    public string? FilePath => _file?.Path;

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    /// <summary>Stores an integer.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    /// <summary>Stores a string. A string that is not valid UTF-16 (a lone surrogate) cannot be saved as JSON and is
    /// refused with an <see cref="ArgumentException"/>, leaving the store as it was.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!IsWellFormed(value)) throw new ArgumentException($"The value for '{key}' holds a lone surrogate and cannot be stored.", nameof(value));
        Set(key, value);
    }

    /// <summary>Replaces the integer under <paramref name="key"/> by <paramref name="fallback"/> when it lies outside
    /// <paramref name="min"/> to <paramref name="max"/> or is a string, and returns the reason (null when it was in
    /// range or absent).</summary>
    public string? ReplaceOutOfRange(string key, int min, int max, int fallback)
    {
        if (!_values.TryGetValue(key, out var stored) || stored is int i && i >= min && i <= max) return null;
        var shown = stored is int n ? $"{n}" : $"'{stored}'";
        SetInt(key, fallback);
        return $"Preference '{key}' is {shown}, not a whole number from {min} to {max}; it is reset to {fallback}.";
    }

    /// <summary>True when an integer or a string is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Removes the value under <paramref name="key"/>, if any.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _file?.Write(_values);
    }

    private static bool IsWellFormed(string text) => System.Text.Unicode.Utf8.FromUtf16(text, new byte[text.Length * 3], out _, out _, replaceInvalidSequences: false) == System.Buffers.OperationStatus.Done;

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!IsWellFormed(key)) throw new ArgumentException("The key holds a lone surrogate and cannot be stored.", nameof(key));
        _values[key] = value;
        _file?.Write(_values);
    }
}
