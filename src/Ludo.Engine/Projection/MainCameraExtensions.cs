using Ludo.Engine.Rendering;

namespace Ludo.Engine.Projection;

/// <summary>Finds the main camera of a world and its projection on the world's screen.</summary>
public static class MainCameraExtensions
{
    /// <summary>The first camera on a shown object that is marked main, or null.</summary>
    public static CameraView? MainCamera(this World world) => world.FindComponents<CameraView>().FirstOrDefault(c => c.IsMain);

    /// <summary>The main camera's projection on the world's current screen size, or null without a main camera.</summary>
    public static CameraProjection? MainProjection(this World world)
        => world.MainCamera() is { } camera ? new CameraProjection(camera, world.Screen.Width, world.Screen.Height) : null;
}
