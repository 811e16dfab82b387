namespace Ludo.Game.Shell;

/// <summary>The names the shell loads scenes by.</summary>
public static class SceneNames
{
    /// <summary>The menu.</summary>
    public const string Menu = "Menu";

    /// <summary>The offline match.</summary>
    public const string OfflineMatch = "Prototype_Local oflline";

    /// <summary>The online match.</summary>
    public const string OnlineMatch = "Prototype_Local";

    /// <summary>The menu panel shown while a match scene loads.</summary>
    public const string LoadingPanel = "Loading";
}
