using Ludo.Engine.Scenes;

namespace Ludo.Game.Scenes;

/// <summary>Every scene of the game, by the names the game loads them with.</summary>
public static class GameScenes
{
    /// <summary>The offline match.</summary>
    public const string OfflineMatch = "Prototype_Local oflline";

    /// <summary>The scene the game opens on.</summary>
    public static string FirstScene => OfflineMatch;

    /// <summary>The catalog of every scene's builder.</summary>
    public static SceneCatalog CreateCatalog() => new SceneCatalog()
        .Add(OfflineMatch, MatchSceneBuilder.BuildOffline);
}
