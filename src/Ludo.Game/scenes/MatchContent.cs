using Ludo.Engine.Scene;

namespace Ludo.Game.Scenes;

/// <summary>Everything a match scene's behaviours are given: the board's nodes, the figures, the die, the camera.</summary>
public sealed class MatchContent
{
    /// <summary>The board's nodes.</summary>
    public required BoardNodes Board { get; init; }

    /// <summary>Each colour's four figures in goti index order.</summary>
    public required IReadOnlyDictionary<string, SceneObject[]> Figures { get; init; }

    /// <summary>The die.</summary>
    public required SceneObject Die { get; init; }

    /// <summary>The main camera.</summary>
    public required SceneObject Camera { get; init; }

    /// <summary>The point the camera orbits.</summary>
    public required SceneObject CameraPivot { get; init; }
}
