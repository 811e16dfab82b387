namespace Ludo.Sim.Behaviours;

/// <summary>The seed of one match's world, from the run's seed and the match number alone, so any match of a run
/// replays the same way whatever ran before it.</summary>
public static class MatchSeed
{
    /// <summary>Mixes the two numbers with the SplitMix64 finaliser and keeps 32 bits.</summary>
    public static int For(int runSeed, int matchNumber)
    {
        var z = ((ulong)(uint)runSeed << 32 | (uint)matchNumber) + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return unchecked((int)z);
    }
}
