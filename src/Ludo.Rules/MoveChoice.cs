namespace Ludo.Rules;

/// <summary>A goti and the die value it moves by.</summary>
/// <param name="Goti">The goti to move.</param>
/// <param name="Steps">The value it uses.</param>
public readonly record struct MoveChoice(Goti Goti, int Steps);
