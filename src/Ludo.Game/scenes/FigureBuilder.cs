using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Animation;
using Ludo.Engine.Physics;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Board;

namespace Ludo.Game.Scenes;

/// <summary>Builds a goti figure: a pawn of a base disc, a body and a head, named colour + "_" + index and tagged
/// "Goti", with a physics body, a collider, the four animation states and a hidden panel of three step buttons.</summary>
internal static class FigureBuilder
{
    /// <summary>How high a figure's origin stands above its spot node (its centre; the figure is this tall).</summary>
    public const float StandHeight = 1.2f;

    /// <summary>The animation states every figure has.</summary>
    public static readonly string[] States = ["Idle", "Select_Me", "Walking", "Punch"];

    public static SceneObject Build(World world, SceneObject parent, string colour, int index, Vector3 basePlace)
    {
        var tint = Palette.Of(colour);
        var figure = world.CreateObject($"{colour}_{index}", parent);
        figure.Tag = "Goti";
        figure.Transform.Position = basePlace + new Vector3(0, StandHeight, 0);
        figure.AddComponent(Collider.Box(new Vector3(1.04f, StandHeight, 1.04f)));
        var body = figure.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        var states = figure.AddComponent<AnimationStates>();
        foreach (var s in States) states.Add(s);
        states.Play("Idle");

        var model = Model(world, figure, colour);
        var glow = SceneKit.Shape(world, figure, "SelectGlow", MeshShape.Ring, new Vector3(1.3f, 0.02f, 0.95f), new Vector3(0, -StandHeight / 2 + 0.02f, 0), tint.Shade(1.2f), 0.1f);
        glow.GetComponent<MeshRenderer>()!.Glow = 1f;
        glow.GetComponent<MeshRenderer>()!.CastsShadow = false;
        glow.SetActive(false);
        var pose = figure.AddComponent<GotiPose>();
        pose.model = model;
        pose.glow = glow;

        BuildStepPanel(world, figure, tint);
        return figure;
    }

    /// <summary>The pawn itself, centred on its parent: a foot, a rim, a body, a collar and a head in the seat's colour.</summary>
    public static SceneObject Model(World world, SceneObject parent, string colour)
    {
        var tint = Palette.Of(colour);
        var model = world.CreateObject("Model", parent);
        SceneKit.Shape(world, model, "Foot", MeshShape.Cylinder, new Vector3(1.04f, 0.24f, 1.04f), new Vector3(0, -0.49f, 0), tint.Shade(0.8f), 0.5f);
        SceneKit.Shape(world, model, "Rim", MeshShape.Cylinder, new Vector3(0.86f, 0.08f, 0.86f), new Vector3(0, -0.34f, 0), Rgba.White, 0.6f);
        SceneKit.Shape(world, model, "Body", MeshShape.Cone, new Vector3(0.84f, 0.86f, 0.84f), new Vector3(0, -0.32f, 0), tint, 0.55f);
        SceneKit.Shape(world, model, "Collar", MeshShape.Cylinder, new Vector3(0.42f, 0.08f, 0.42f), new Vector3(0, 0.18f, 0), tint.Shade(0.85f), 0.5f);
        SceneKit.Shape(world, model, "Head", MeshShape.Sphere, new Vector3(0.5f), new Vector3(0, 0.36f, 0), tint.Shade(1.08f), 0.7f);
        return model;
    }

    private static void BuildStepPanel(World world, SceneObject figure, Rgba tint)
    {
        var panel = UiFactory.Panel(world, figure, "StepPanel", UiPlace.At(UiAnchor.TopLeft, 0, 0, 196, 64), new Rgba(20, 24, 38, 225), 14, blocksPointer: true);
        panel.BorderColor = tint;
        var follower = panel.Owner.AddComponent<ScreenFollower>();
        follower.screenOffset = new Vector2(0, 62);
        for (var i = 0; i < 3; i++)
        {
            var button = UiFactory.Button(world, panel.Owner, $"Step_{i}", UiPlace.At(UiAnchor.Left, 8 + i * 62, 0, 56, 50), "", tint);
            if (button.Caption is { } caption)
            {
                caption.FontSize = 28;
                caption.Bold = true;
                caption.Color = Rgba.White;
                caption.ShadowColor = new Rgba(0, 0, 0, 140);
            }
        }
        panel.Owner.SetActive(false);
    }
}
