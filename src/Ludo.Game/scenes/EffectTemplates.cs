/*
 * Builds particle templates that differ mainly in their numbers. Each method creates an object
 * under the caller's parent, sets up a ParticleEffect on it, switches the object off and returns
 * it. The class keeps no reference, so the caller has to hold on to the result. Fire and Confetti
 * loop, whereas Floor has a set duration and also carries FloorDestroy.
 */
using Ludo.Engine;
using Ludo.Engine.Effects;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Game.Shell;

namespace Ludo.Game.Scenes;

/// <summary>The hidden templates of the match's effects: the torch flame, the winner's burst of sparks and the
/// confetti over the board when the win panel shows.</summary>
internal static class EffectTemplates
{
    public static SceneObject Fire(World world, SceneObject parent)
    {
        var fire = world.CreateObject("FireTemplate", parent);
        var flame = fire.AddComponent<ParticleEffect>();
        flame.Loop = true;
        flame.PlayOnStart = true;
        // With a lifetime of 0.7, a rate of 40 keeps about 28 particles alive at once.
        flame.Rate = 40;
        flame.Lifetime = 0.7f;
        flame.Speed = 1.1f;
        flame.Spread = 14;
        // Negative, unlike the 6 and 4 of the other templates, so the pull is upward and the flame
        // keeps rising.
        flame.Gravity = -0.6f;
        flame.StartColor = Rgba.Hex("#FFD45A");
        flame.EndColor = Rgba.Hex("#E2412F").WithAlpha(0);
        flame.StartSize = 0.42f;
        flame.EndSize = 0.05f;
        fire.SetActive(false);
        return fire;
    }

    public static SceneObject Floor(World world, SceneObject parent)
    {
        var floor = world.CreateObject("FloorTemplate", parent);
        var sparks = floor.AddComponent<ParticleEffect>();
        sparks.Burst = 90;
        sparks.PlayOnStart = true;
        sparks.Rate = 40;
        // At a rate of 40 this adds about 100 sparks to the opening burst of 90.
        sparks.Duration = 2.5f;
        sparks.Lifetime = 1.6f;
        sparks.Speed = 5.5f;
        sparks.Spread = 35;
        sparks.Gravity = 6;
        sparks.StartColor = Rgba.Hex("#FFF3B0");
        sparks.EndColor = Rgba.Hex("#FF8A3D").WithAlpha(0);
        sparks.StartSize = 0.16f;
        sparks.EndSize = 0.04f;
        floor.AddComponent<FloorDestroy>();
        floor.SetActive(false);
        return floor;
    }

    public static SceneObject Confetti(World world, SceneObject parent, Rgba colour)
    {
        var confetti = world.CreateObject("ConfettiTemplate", parent);
        var bits = confetti.AddComponent<ParticleEffect>();
        bits.Loop = true;
        bits.PlayOnStart = true;
        bits.Burst = 60;
        bits.Rate = 45;
        bits.Lifetime = 2.4f;
        bits.Speed = 6f;
        bits.Spread = 50;
        bits.Gravity = 4;
        bits.StartColor = colour;
        // Derived from the caller's colour, so the bits darken and fade out within one hue instead
        // of vanishing abruptly.
        bits.EndColor = colour.Shade(0.8f).WithAlpha(0);
        bits.StartSize = 0.45f;
        bits.EndSize = 0.25f;
        confetti.SetActive(false);
        return confetti;
    }
}
