/*
 * Builds the worker figure from plain shapes under one root object, which it returns. Upright
 * parts go through SceneKit.Shape and the tilted pickaxe through GotiModelParts.Turned. One tint,
 * looked up from the colour key, drives the colours, except for the wooden handle.
 */
using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Game.Scenes;

/// <summary>Goti model 1: a worker, a stout body with a belt, a wide-brimmed hat and a pickaxe on the shoulder.</summary>
internal static class WorkerModel
{
    public static SceneObject Build(World world, SceneObject parent, string colour)
    {
        var tint = Palette.Of(colour);
        var model = GotiModelParts.Root(world, parent, "Worker1", tint);
        SceneKit.Shape(world, model, "Body", MeshShape.Cylinder, new Vector3(0.62f, 0.5f, 0.62f), new Vector3(0, -0.1f, 0), tint, 0.45f);
        SceneKit.Shape(world, model, "Shoulders", MeshShape.Sphere, new Vector3(0.62f, 0.26f, 0.62f), new Vector3(0, 0.14f, 0), tint, 0.45f);
        // Slightly wider than the body, 0.65 against 0.62, so it shows around it instead of
        // vanishing inside; the hat band does the same on the crown.
        SceneKit.Shape(world, model, "Belt", MeshShape.Cylinder, new Vector3(0.65f, 0.08f, 0.65f), new Vector3(0, -0.2f, 0), tint.Shade(0.45f), 0.6f);
        SceneKit.Shape(world, model, "Head", MeshShape.Sphere, new Vector3(0.42f), new Vector3(0, 0.36f, 0), tint.Shade(1.12f), 0.7f);
        SceneKit.Shape(world, model, "HatBrim", MeshShape.Cylinder, new Vector3(0.8f, 0.04f, 0.8f), new Vector3(0, 0.48f, 0), tint.Shade(1.45f), 0.35f);
        SceneKit.Shape(world, model, "HatCrown", MeshShape.Cylinder, new Vector3(0.4f, 0.16f, 0.4f), new Vector3(0, 0.57f, 0), tint.Shade(1.3f), 0.35f);
        SceneKit.Shape(world, model, "HatBand", MeshShape.Cylinder, new Vector3(0.42f, 0.05f, 0.42f), new Vector3(0, 0.52f, 0), tint.Shade(0.6f), 0.5f);
        // Handle and head share the -18 degree tilt. The head sits 0.4 along the handle from its
        // centre: 0.38 + 0.4 × sin 18° ≈ 0.5 and 0.06 + 0.4 × cos 18° ≈ 0.44. A new angle needs a
        // new head position.
        GotiModelParts.Turned(world, model, "PickHandle", MeshShape.Cylinder, new Vector3(0.07f, 0.86f, 0.07f), new Vector3(0.38f, 0.06f, 0), new Vector3(0, 0, -18), Palette.Wood, 0.4f);
        GotiModelParts.Turned(world, model, "PickHead", MeshShape.Box, new Vector3(0.09f, 0.09f, 0.5f), new Vector3(0.5f, 0.44f, 0), new Vector3(0, 0, -18), GotiModelParts.Steel(tint), 0.9f);
        return model;
    }
}
