using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Board;

namespace Ludo.Game.Scenes;

/// <summary>Builds the scene "GotiModels": the four goti models side by side, one column a model and one row a
/// colour, on a board square under a close camera, each column named below its front figure. It is opened with
/// <c>--scene GotiModels</c> to look at the models and photograph them.</summary>
public static class GotiShowcaseBuilder
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "GotiModels";

    /// <summary>The distance between two models side by side.</summary>
    public const float Spacing = 1.5f;

    /// <summary>The distance between two rows: far enough that, seen from the camera's height, a row shows above
    /// the hats of the row in front of it.</summary>
    public const float RowSpacing = 2.2f;

    /// <summary>The x of column <paramref name="model"/>, centred on the scene's middle.</summary>
    public static float ColumnX(int model) => (model - 1.5f) * Spacing;

    /// <summary>Builds the scene.</summary>
    public static void Build(World world) => world.Build(() => BuildParts(world));

    private static void BuildParts(World world)
    {
        // Far away with a narrow view, so every column is seen from nearly the same angle and the models compare alike.
        var camera = world.CreateObject("Main Camera", new Vector3(0, 25f, -28f));
        camera.AddComponent<CameraView>().FieldOfView = 10.5f;
        camera.Transform.LookAt(new Vector3(0, 0.4f, 3.1f));
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Euler.LookRotation(Vector3.Normalize(new Vector3(0.45f, -1f, 0.6f)), Axes.Up);
        sun.AddComponent<DirectionalLight>();
        SceneKit.Shape(world, null, "Table", MeshShape.Box, new Vector3(40, 0.2f, 40), new Vector3(0, -0.1f, 0), Palette.Table, 0.1f);
        SceneKit.Shape(world, null, "Square", MeshShape.Box, new Vector3(4 * Spacing + 0.6f, 0.1f, 4 * RowSpacing), new Vector3(0, 0.05f, 1.5f * RowSpacing), Palette.Square, 0.2f);

        var canvas = UiFactory.Canvas(world, "ShowcaseCanvas").Owner;
        var models = world.CreateObject("Models");
        for (var model = 0; model < GotiModelPreference.Count; model++)
            for (var row = 0; row < ChangeGotiMesh.ColourOrder.Length; row++)
            {
                var stand = SceneKit.Node(world, models, $"Stand_{model}_{row}",
                    new Vector3(ColumnX(model), 0.1f + FigureBuilder.StandHeight / 2, row * RowSpacing));
                // Turned a little towards the camera, so the tool at each model's side shows.
                stand.Transform.Rotation = Euler.FromDegrees(0, 200, 0);
                GotiModelTemplates.Builders[model](world, stand, ChangeGotiMesh.ColourOrder[row]);
                if (row == 0) Caption(world, canvas, stand, GotiModelPreference.Names[model]);
            }
    }

    private static void Caption(World world, SceneObject canvas, SceneObject stand, string text)
    {
        var label = UiFactory.Label(world, canvas, "Caption_" + text, UiPlace.At(UiAnchor.TopLeft, 0, 0, 220, 44), text, 30);
        HudStyle.Readable(label);
        var follower = label.Owner.AddComponent<ScreenFollower>();
        follower.followed = stand;
        follower.screenOffset = new Vector2(0, 96);
    }
}
