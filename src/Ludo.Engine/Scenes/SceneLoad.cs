namespace Ludo.Engine.Scenes;

/// <summary>A scene load in the background; the switch happens at the end of the frame in which it is done.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, int framesToLoad)
    {
        SceneName = sceneName;
        FramesLeft = framesToLoad;
    }

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>True once the new scene has replaced the old one.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Share of the load done, 0 to 1.</summary>
    public float Progress { get; internal set; }

    internal int FramesLeft { get; set; }
}
