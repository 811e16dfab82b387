namespace Ludo.Engine.Storage;

/// <summary>The persistent store of integers and strings by key.</summary>
public sealed class Prefs
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    private Prefs()
    {
    }

    /// <summary>A store that lives only in memory.</summary>
    public static Prefs InMemory() => new();

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public int GetInt(string key, int fallback = 0) => _ints.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>Stores an integer.</summary>
    public void SetInt(string key, int value) => _ints[key] = value;

    /// <summary>The string under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public string GetString(string key, string fallback = "") => _strings.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>Stores a string.</summary>
    public void SetString(string key, string value) => _strings[key] = value;

    /// <summary>True when an integer or a string is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);
}
