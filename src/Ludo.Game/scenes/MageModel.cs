/*
 * Assembles the mage from simple shapes under the shared pedestal root, placed in that root's
 * local coordinates, and returns the root. Shades of the seat's one tint tell robe, face and hat
 * apart, while the gold and the wood stay the same for every seat.
 */
using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Game.Scenes;

/// <summary>Goti model 2: a mage, a long robe, a tall pointed hat with a gold band and a staff topped by a glowing orb.</summary>
internal static class MageModel
{
    private static readonly Rgba Gold = Rgba.Hex("#F2C94C");

    public static SceneObject Build(World world, SceneObject parent, string colour)
    {
        var tint = Palette.Of(colour);
        var model = GotiModelParts.Root(world, parent, "magic2", tint);
        SceneKit.Shape(world, model, "Robe", MeshShape.Cone, new Vector3(0.86f, 0.84f, 0.86f), new Vector3(0, -0.28f, 0), tint.Shade(0.85f), 0.5f);
        SceneKit.Shape(world, model, "Sash", MeshShape.Cylinder, new Vector3(0.44f, 0.06f, 0.44f), new Vector3(0, -0.12f, 0), Gold, 0.8f);
        SceneKit.Shape(world, model, "Head", MeshShape.Sphere, new Vector3(0.36f), new Vector3(0, 0.15f, 0), tint.Shade(1.15f), 0.7f);
        SceneKit.Shape(world, model, "HatBrim", MeshShape.Cylinder, new Vector3(0.66f, 0.04f, 0.66f), new Vector3(0, 0.27f, 0), tint.Shade(0.6f), 0.5f);
        SceneKit.Shape(world, model, "HatBand", MeshShape.Cylinder, new Vector3(0.4f, 0.06f, 0.4f), new Vector3(0, 0.31f, 0), Gold, 0.8f);
        // Built with Turned because the hat tilts 8 degrees about the x axis.
        GotiModelParts.Turned(world, model, "Hat", MeshShape.Cone, new Vector3(0.42f, 0.56f, 0.42f), new Vector3(0, 0.54f, -0.02f), new Vector3(-8, 0, 0), tint.Shade(0.6f), 0.5f);
        SceneKit.Shape(world, model, "Staff", MeshShape.Cylinder, new Vector3(0.05f, 1.0f, 0.05f), new Vector3(0.42f, -0.08f, 0), Palette.Wood, 0.4f);
        // The staff is 1.0 long and centred at -0.08, so it ends at 0.42; the orb's radius is
        // 0.08, so a centre at 0.5 rests it on that tip. Resize or move one and the other must
        // follow.
        var orb = SceneKit.Shape(world, model, "Orb", MeshShape.Sphere, new Vector3(0.16f), new Vector3(0.42f, 0.5f, 0), tint.Shade(1.5f), 0.9f);
        orb.GetComponent<MeshRenderer>()!.Glow = 0.8f;
        return model;
    }
}
