using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Game.Scenes;

/// <summary>Goti model 3: a knight, a steel helm with a white plume from front to back, a shield on one side and an
/// upright sword on the other.</summary>
internal static class KnightModel
{
    public static SceneObject Build(World world, SceneObject parent, string colour)
    {
        var tint = Palette.Of(colour);
        var steel = GotiModelParts.Steel(tint);
        var model = GotiModelParts.Root(world, parent, "Knight3", tint);
        SceneKit.Shape(world, model, "Body", MeshShape.Cone, new Vector3(0.9f, 0.86f, 0.9f), new Vector3(0, -0.3f, 0), tint, 0.55f);
        SceneKit.Shape(world, model, "Helm", MeshShape.Cylinder, new Vector3(0.46f, 0.34f, 0.46f), new Vector3(0, 0.3f, 0), steel, 0.95f);
        SceneKit.Shape(world, model, "HelmTop", MeshShape.Sphere, new Vector3(0.46f, 0.22f, 0.46f), new Vector3(0, 0.47f, 0), steel, 0.95f);
        SceneKit.Shape(world, model, "HelmBand", MeshShape.Cylinder, new Vector3(0.48f, 0.06f, 0.48f), new Vector3(0, 0.32f, 0), tint.Shade(0.55f), 0.7f);
        SceneKit.Shape(world, model, "Plume", MeshShape.Sphere, new Vector3(0.12f, 0.3f, 0.5f), new Vector3(0, 0.64f, -0.03f), tint.Shade(1.55f), 0.3f);
        SceneKit.Shape(world, model, "Visor", MeshShape.Box, new Vector3(0.3f, 0.05f, 0.04f), new Vector3(0, 0.38f, 0.22f), tint.Shade(0.25f), 0.3f);
        // The shield is turned towards the front, so it shows its face rather than its edge.
        var shield = GotiModelParts.Turned(world, model, "Shield", MeshShape.Box, new Vector3(0.08f, 0.46f, 0.4f), new Vector3(-0.4f, -0.06f, 0.1f), new Vector3(0, -35, 0), tint.Shade(0.9f), 0.6f);
        SceneKit.Shape(world, shield, "ShieldStripe", MeshShape.Box, new Vector3(0.09f, 0.38f, 0.09f), Vector3.Zero, Rgba.White, 0.6f);
        SceneKit.Shape(world, model, "Blade", MeshShape.Box, new Vector3(0.09f, 0.56f, 0.04f), new Vector3(0.42f, 0.16f, 0), steel, 0.95f);
        SceneKit.Shape(world, model, "Guard", MeshShape.Box, new Vector3(0.26f, 0.05f, 0.06f), new Vector3(0.42f, -0.14f, 0), tint.Shade(0.55f), 0.7f);
        SceneKit.Shape(world, model, "Grip", MeshShape.Cylinder, new Vector3(0.05f, 0.16f, 0.05f), new Vector3(0.42f, -0.24f, 0), Palette.Wood, 0.4f);
        return model;
    }
}
