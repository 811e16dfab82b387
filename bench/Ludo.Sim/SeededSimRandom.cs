namespace Ludo.Sim;

/// <summary>Draws from a <see cref="Random"/> with a fixed seed.</summary>
/// <param name="seed">The run's seed.</param>
public sealed class SeededSimRandom(int seed) : ISimRandom
{
    private readonly Random _random = new(seed);

    /// <inheritdoc/>
    public int Next(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);
}
