namespace Ludo.Engine.Scenes;

/// <summary>The scenes a game can load, each built in code by a builder.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);

    /// <summary>Registers the builder of a scene.</summary>
    public SceneCatalog Add(string name, Action<World> build)
    {
        _builders[name] = build;
        return this;
    }

    /// <summary>True when a scene of that name exists.</summary>
    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>The names of every scene.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    internal Action<World> Builder(string name) => _builders.TryGetValue(name, out var b)
        ? b
        : throw new ArgumentException($"No scene named '{name}'. Known scenes: {string.Join(", ", _builders.Keys)}.", nameof(name));
}
