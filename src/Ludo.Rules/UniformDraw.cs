namespace Ludo.Rules;

/// <summary>A uniform integer draw in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>), injected by the caller.</summary>
public delegate int UniformDraw(int minInclusive, int maxExclusive);
