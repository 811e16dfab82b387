/*
 * Assembles the footman from primitive shapes under the root that GotiModelParts.Root supplies.
 * Cloth and helmet are shades of the seat's tint, the metal comes from GotiModelParts.Steel, and
 * only the spear stands off the centre line. Positions are local to the root, so moving one part
 * means checking those it touches.
 */
using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Game.Scenes;

/// <summary>Goti model 0: a footman, the pawn in a round steel-rimmed helmet, a spear upright at his side.</summary>
internal static class FootmanModel
{
    public static SceneObject Build(World world, SceneObject parent, string colour)
    {
        var tint = Palette.Of(colour);
        var model = GotiModelParts.Root(world, parent, "Footman0", tint);
        SceneKit.Shape(world, model, "Body", MeshShape.Cone, new Vector3(0.84f, 0.86f, 0.84f), new Vector3(0, -0.32f, 0), tint, 0.55f);
        SceneKit.Shape(world, model, "Collar", MeshShape.Cylinder, new Vector3(0.42f, 0.08f, 0.42f), new Vector3(0, 0.14f, 0), tint.Shade(0.85f), 0.5f);
        SceneKit.Shape(world, model, "Head", MeshShape.Sphere, new Vector3(0.44f), new Vector3(0, 0.32f, 0), tint.Shade(1.1f), 0.7f);
        // Wider than the head (0.54 against 0.44) and reaching from 0.23 to 0.63, it encloses the
        // head's upper part, which ends at 0.54.
        SceneKit.Shape(world, model, "Helmet", MeshShape.Sphere, new Vector3(0.54f, 0.4f, 0.54f), new Vector3(0, 0.43f, 0), tint.Shade(0.7f), 0.9f);
        SceneKit.Shape(world, model, "HelmetBrim", MeshShape.Cylinder, new Vector3(0.66f, 0.05f, 0.66f), new Vector3(0, 0.38f, 0), GotiModelParts.Steel(tint), 0.9f);
        SceneKit.Shape(world, model, "HelmetKnob", MeshShape.Sphere, new Vector3(0.12f), new Vector3(0, 0.64f, 0), GotiModelParts.Steel(tint), 0.9f);
        // The shaft's inner edge is at 0.39, clear of the brim's radius of 0.33; a wider brim
        // would cut into it.
        SceneKit.Shape(world, model, "SpearShaft", MeshShape.Cylinder, new Vector3(0.06f, 1.0f, 0.06f), new Vector3(0.42f, -0.05f, 0), Palette.Wood, 0.4f);
        SceneKit.Shape(world, model, "SpearTip", MeshShape.Cone, new Vector3(0.14f, 0.24f, 0.14f), new Vector3(0.42f, 0.56f, 0), GotiModelParts.Steel(tint), 0.9f);
        return model;
    }
}
