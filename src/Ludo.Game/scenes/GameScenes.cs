using Ludo.Engine.Scenes;
using Ludo.Game.Shell;

namespace Ludo.Game.Scenes;

/// <summary>Every scene of the game, by the names the game loads them with.</summary>
public static class GameScenes
{
    /// <summary>The offline match.</summary>
    public const string OfflineMatch = SceneNames.OfflineMatch;

    /// <summary>The menu.</summary>
    public const string Menu = SceneNames.Menu;

    /// <summary>The scene the game opens on.</summary>
    public static string FirstScene => Menu;

    /// <summary>The catalog of every scene's builder.</summary>
    public static SceneCatalog CreateCatalog() => new SceneCatalog()
        .Add(Menu, MenuSceneBuilder.Build)
        .Add(OfflineMatch, MatchSceneBuilder.BuildOffline);
}
