using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Game.Camera;

/// <summary>A billboard: every frame its forward axis turns toward the scene's main camera.</summary>
public sealed class UIlookAtCam : Behaviour
{
    protected override void OnFrame()
    {
        var main = World.FindComponents<CameraView>().FirstOrDefault(c => c.IsMain);
        if (main != null) Transform.LookAt(main.Transform.Position);
    }
}
