/*
 * Checks that a World takes its main camera by creation order among the active ones marked main,
 * and that its projection depends on finding one.
 */
using Ludo.Engine.Projection;
using Ludo.Engine.Rendering;

namespace Ludo.Engine.Tests.Projection;

public class MainCameraTests
{
    [Fact]
    public void MainCameraIsTheFirstShownCameraMarkedMain()
    {
        var world = new World();
        var hidden = world.CreateObject("Hidden").AddComponent<CameraView>();
        // Created first and never unmarked, this camera is passed over only because its owner is
        // inactive.
        hidden.Owner.SetActive(false);
        var secondary = world.CreateObject("Minimap").AddComponent<CameraView>();
        secondary.IsMain = false;
        var main = world.CreateObject("Main").AddComponent<CameraView>();
        // Also eligible, so the result shows that the earlier camera wins.
        world.CreateObject("Later").AddComponent<CameraView>();

        Assert.Same(main, world.MainCamera());
        world.Screen.Width = 640;
        world.Screen.Height = 480;
        Assert.Equal(640, world.MainProjection()!.Width);
    }

    [Fact]
    public void WorldWithoutMainCameraHasNoProjection()
    {
        var world = new World();
        world.CreateObject("Minimap").AddComponent<CameraView>().IsMain = false;

        Assert.Null(world.MainCamera());
        Assert.Null(world.MainProjection());
    }
}
