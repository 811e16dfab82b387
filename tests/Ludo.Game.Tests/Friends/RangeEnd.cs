using Ludo.Engine.Randomness;

namespace Ludo.Game.Tests.Friends;

/// <summary>A random source fixed at one end of every range it is asked for, so a test sees the draws chance would
/// rarely make.</summary>
internal sealed class RangeEnd(bool highest) : IRandomSource
{
    public int Range(int minInclusive, int maxExclusive) => highest ? maxExclusive - 1 : minInclusive;

    public float Value() => highest ? 0.999f : 0f;
}
