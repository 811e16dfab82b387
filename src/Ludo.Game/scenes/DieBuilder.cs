using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Physics;
using Ludo.Engine.Rendering;
using Ludo.Engine.Audio;
using Ludo.Engine.Scene;
using Ludo.Game.Board;

namespace Ludo.Game.Scenes;

/// <summary>Builds the die: a white rounded cube tagged "Dice" with a collider and its pips.</summary>
internal static class DieBuilder
{
    public static SceneObject Build(World world)
    {
        var die = Model(world, null, Dice_Script.RestPosition);
        die.Tag = "Dice";
        die.AddComponent(Collider.Box(new Vector3(DieFaces.Size * 1.1f)));
        die.AddComponent<SoundSource>().Clip = SoundClips.DiceRoll;
        die.AddComponent<Dice_Script>();
        die.AddComponent<DaiceSound>();
        return die;
    }

    /// <summary>The die's body and pips alone, at a local position under <paramref name="parent"/>.</summary>
    public static SceneObject Model(World world, SceneObject? parent, Vector3 localPosition)
    {
        var die = SceneKit.Shape(world, parent, "Dice", MeshShape.RoundedTile, new Vector3(DieFaces.Size), localPosition, Palette.Die, 0.7f);
        die.GetComponent<MeshRenderer>()!.Rounding = 0.12f;
        var spacing = DieFaces.Size * 0.27f;
        for (var face = 1; face <= 6; face++)
        {
            var n = DieFaces.Normal(face);
            var (u, v) = DieFaces.FaceAxes(face);
            var k = 0;
            foreach (var (pu, pv) in DieFaces.Pips(face))
            {
                var pos = n * (DieFaces.Size / 2) + u * (pu * spacing) + v * (pv * spacing);
                var pip = SceneKit.Shape(world, die, $"Pip_{face}_{k++}", MeshShape.Sphere, PipSize(n), pos, Palette.Pip, 0.2f);
                pip.GetComponent<MeshRenderer>()!.CastsShadow = false;
            }
        }
        return die;
    }

    // A pip is a flattened sphere sunk into its face.
    private static Vector3 PipSize(Vector3 normal)
    {
        const float d = DieFaces.Size * 0.2f;
        return new Vector3(MathF.Abs(normal.X) > 0.5f ? 0.05f : d, MathF.Abs(normal.Y) > 0.5f ? 0.05f : d, MathF.Abs(normal.Z) > 0.5f ? 0.05f : d);
    }
}
