using Ludo.Engine;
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

    /// <summary>The online match.</summary>
    public const string OnlineMatch = SceneNames.OnlineMatch;

    /// <summary>The scene the game opens on: sign-in, which goes on to the menu signed in or offline.</summary>
    public static string FirstScene => SignInSceneBuilder.SceneName;

    /// <summary>Opens the offline match with <paramref name="seats"/> seats, as the menu's start buttons do, but
    /// without the menu (a command line or a tool going straight into a match).</summary>
    public static void StartOfflineMatch(World world, int seats)
    {
        var starter = world.CreateObject("OfflineStarter").AddComponent<TempAnimation>();
        starter.playersNumber = seats;
        world.KeepAlive(starter.Owner);
        world.LoadScene(OfflineMatch);
    }

    /// <summary>The catalog of every scene's builder.</summary>
    public static SceneCatalog CreateCatalog() => new SceneCatalog()
        .Add(Menu, MenuSceneBuilder.Build)
        .Add(OfflineMatch, MatchSceneBuilder.BuildOffline)
        .Add(OnlineMatch, OnlineMatchSceneBuilder.Build)
        .Add(GotiShowcaseBuilder.SceneName, GotiShowcaseBuilder.Build)
        .Add(SignInSceneBuilder.SceneName, SignInSceneBuilder.Build);
}
