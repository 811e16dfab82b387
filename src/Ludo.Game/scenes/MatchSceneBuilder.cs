using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Game.Scenes;

/// <summary>Builds the match scenes' content: camera, light, board, figures and die.</summary>
public static class MatchSceneBuilder
{
    private static readonly string[] Colours = ["Blue", "Yellow", "Green", "Red"];

    /// <summary>Builds the offline match scene.</summary>
    public static void BuildOffline(World world) => BuildContent(world);

    /// <summary>Builds the content shared by the offline and the online match scenes.</summary>
    public static MatchContent BuildContent(World world)
    {
        var pivot = world.CreateObject("CameraPivot", Vector3.Zero);
        var camera = world.CreateObject("Main Camera", new Vector3(0, 25, -19));
        var view = camera.AddComponent<CameraView>();
        view.FieldOfView = 50;
        camera.Transform.LookAt(new Vector3(0, 0, -1.2f));
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Euler.LookRotation(Vector3.Normalize(new Vector3(0.45f, -1f, 0.6f)), Vector3.UnitY);
        sun.AddComponent<DirectionalLight>();

        var board = BoardBuilder.Build(world);
        var figures = new Dictionary<string, SceneObject[]>();
        var goties = world.CreateObject("Goties");
        foreach (var colour in Colours)
            figures[colour] = [.. Enumerable.Range(0, 4).Select(i => FigureBuilder.Build(world, goties, colour, i, board.BasePlaces[colour][i].Transform.Position))];
        var die = DieBuilder.Build(world);
        return new MatchContent { Board = board, Figures = figures, Die = die, Camera = camera, CameraPivot = pivot };
    }
}
