namespace Ludo.Sim;

/// <summary>The simulator's random draws, shared by every match of a run so a seed fixes the whole run.</summary>
public interface ISimRandom
{
    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    int Next(int minInclusive, int maxExclusive);
}
