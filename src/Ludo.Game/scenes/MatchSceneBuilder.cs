using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;

namespace Ludo.Game.Scenes;

/// <summary>Builds the match scenes' content.</summary>
public static class MatchSceneBuilder
{
    /// <summary>Builds the offline match scene.</summary>
    public static void BuildOffline(World world)
    {
        var camera = world.CreateObject("Main Camera", new Vector3(0, 18, -14));
        camera.AddComponent<CameraView>();
        camera.Transform.LookAt(Vector3.Zero);
        var sun = world.CreateObject("Sun");
        sun.Transform.LookAt(new Vector3(0.3f, -1f, 0.5f));
        sun.AddComponent<DirectionalLight>();
        var board = world.CreateObject("Board");
        var mesh = board.AddComponent<MeshRenderer>();
        mesh.Size = new Vector3(15, 0.4f, 15);
        mesh.Color = Rgba.Hex("#F4EFE6");
    }
}
