using Ludo.Engine.Scene;

namespace Ludo.Game.Scenes;

/// <summary>The nodes of a built board that the match behaviours are given.</summary>
public sealed class BoardNodes
{
    /// <summary>The board's root object.</summary>
    public required SceneObject Root { get; init; }

    /// <summary>The 76 spot nodes by spot index.</summary>
    public required SceneObject[] Spots { get; init; }

    /// <summary>Each colour's four base places.</summary>
    public required IReadOnlyDictionary<string, SceneObject[]> BasePlaces { get; init; }

    /// <summary>Each colour's four winner-stage places.</summary>
    public required IReadOnlyDictionary<string, SceneObject[]> WinnerStages { get; init; }

    /// <summary>Each colour's fire points.</summary>
    public required IReadOnlyDictionary<string, SceneObject[]> FirePoints { get; init; }
}
