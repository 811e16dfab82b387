using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Game.Scenes;

/// <summary>What every goti model shares: its root, centred on the figure like the default pawn, and the pedestal it
/// stands on, so each model meets the board and a stacked goti at the same heights.</summary>
internal static class GotiModelParts
{
    /// <summary>Steel for blades and helmets, tinted a little towards the seat's colour.</summary>
    public static Rgba Steel(Rgba tint) => Mix(Rgba.Hex("#C3C9D4"), tint, 0.3f);

    /// <summary><paramref name="a"/> moved <paramref name="share"/> of the way towards <paramref name="b"/>.</summary>
    public static Rgba Mix(Rgba a, Rgba b, float share) => new(
        (byte)(a.R + (b.R - a.R) * share),
        (byte)(a.G + (b.G - a.G) * share),
        (byte)(a.B + (b.B - a.B) * share));

    /// <summary>A model's root named <paramref name="name"/> under <paramref name="parent"/>, with the foot and the
    /// white rim of the pedestal.</summary>
    public static SceneObject Root(World world, SceneObject parent, string name, Rgba tint)
    {
        var model = world.CreateObject(name, parent);
        SceneKit.Shape(world, model, "Foot", MeshShape.Cylinder, new Vector3(1.04f, 0.24f, 1.04f), new Vector3(0, -0.49f, 0), tint.Shade(0.8f), 0.5f);
        SceneKit.Shape(world, model, "Rim", MeshShape.Cylinder, new Vector3(0.86f, 0.08f, 0.86f), new Vector3(0, -0.34f, 0), Rgba.White, 0.6f);
        return model;
    }

    /// <summary>A shape turned by <paramref name="degrees"/> (Euler angles) about its own centre.</summary>
    public static SceneObject Turned(World world, SceneObject parent, string name, MeshShape shape, Vector3 size, Vector3 position, Vector3 degrees, Rgba colour, float gloss)
    {
        var part = SceneKit.Shape(world, parent, name, shape, size, position, colour, gloss);
        part.Transform.LocalRotation = Euler.FromDegrees(degrees);
        return part;
    }
}
