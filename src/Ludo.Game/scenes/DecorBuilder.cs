/*
 * Decorates a match whose board already exists, reading the winner stages and root from the
 * content it is given. Trophies hang under the board root and turn through their Rotate component.
 * The spark object is made inactive, and a second object receives both it and its particle effect,
 * so the key listener must be wired after they exist.
 */
using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Effects;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Game.Board;
using Ludo.Game.Camera;

namespace Ludo.Game.Scenes;

/// <summary>Touches that make the match feel alive: a spinning trophy star over each winner shelf and a burst of
/// sparks at the die when Space (the roll key) is released.</summary>
internal static class DecorBuilder
{
    public static void Build(World world, MatchContent content)
    {
        foreach (var (colour, stage) in content.Board.WinnerStages)
        {
            // Midpoint of the second and third stage nodes, so a stage needs at least three; nodes
            // at x 2 and 4 put the trophy at 3.
            var middle = (stage[1].Transform.Position + stage[2].Transform.Position) / 2;
            var trophy = world.CreateObject($"Trophy_{colour}", content.Board.Root);
            trophy.Transform.Position = middle + new Vector3(0, 3.4f, 0);
            // The star is thin along Y (0.16 against 1.1), so a quarter turn about X stands it
            // upright.
            trophy.Transform.LocalRotation = Euler.FromDegrees(90, 0, 0);
            var star = SceneKit.Shape(world, trophy, "Star", MeshShape.Star, new Vector3(1.1f, 0.16f, 1.1f), Vector3.Zero, Palette.Of(colour).Shade(1.1f), 0.8f);
            star.GetComponent<MeshRenderer>()!.Glow = 0.25f;
            trophy.AddComponent<Rotate>();
        }

        var spark = world.CreateObject("RollSpark", Dice_Script.RestPosition + new Vector3(0, 0.5f, 0));
        var burst = spark.AddComponent<ParticleEffect>();
        burst.Burst = 40;
        burst.Rate = 0;
        burst.Duration = 0.1f;
        burst.Lifetime = 0.7f;
        burst.Speed = 3.2f;
        burst.Spread = 70;
        burst.Gravity = 5;
        burst.StartColor = Rgba.Hex("#FFF6C8");
        burst.EndColor = Rgba.Hex("#FFB347").WithAlpha(0);
        burst.StartSize = 0.12f;
        burst.EndSize = 0.02f;
        spark.SetActive(false);
        var onSpace = world.CreateObject("RollSparkKey").AddComponent<PlayAnimOnKeyUp>();
        onSpace.mainProjectile = spark;
        onSpace.mainParticleSystem = burst;
    }
}
