using Ludo.Engine.Effects;
using Ludo.Engine.Input;
using Ludo.Engine.Scene;

namespace Ludo.Game.Camera;

/// <summary>Shows an effect when the Space key is released and hides it again once its emitter has died out.</summary>
public sealed class PlayAnimOnKeyUp : Behaviour
{
    public SceneObject? mainProjectile;
    public ParticleEffect? mainParticleSystem;

    protected override void OnFrame()
    {
        if (mainProjectile == null) return;
        if (World.Input.WentUp(Key.Space))
        {
            mainProjectile.SetActive(true);
            // Our emitters do not start by being shown, so showing the effect also plays it; otherwise it would
            // still be dead and be hidden again in this very frame.
            mainParticleSystem?.Play();
        }
        if (mainParticleSystem is { IsAlive: false }) mainProjectile.SetActive(false);
    }
}
