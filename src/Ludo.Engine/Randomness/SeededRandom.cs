namespace Ludo.Engine.Randomness;

/// <summary>A random source from a seed (or from the system when no seed is given).</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    /// <summary>A source with a fixed seed, or a system-seeded one when <paramref name="seed"/> is null.</summary>
    public SeededRandom(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    /// <inheritdoc/>
    public int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);

    /// <inheritdoc/>
    public float Value() => _random.NextSingle();
}
