/*
 * Steps small worlds frame by frame to check three scene components: a constant spin, a badge that
 * turns to the main camera, and an effect shown when the space key is released. Each test builds
 * its objects directly in a new world, advances it in steps of 0.02 seconds and reads transforms
 * or active flags.
 */
using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Effects;
using Ludo.Engine.Input;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Game.Camera;

namespace Ludo.Game.Tests.Camera;

public class SceneEffectTests
{
    [Fact]
    public void RotateTurnsAFullCircleInThreePointSixSeconds()
    {
        var world = new World();
        var spinner = world.CreateObject("Spinner");
        spinner.Transform.Rotation = Euler.FromDegrees(0, 30, 0);
        var spin = spinner.AddComponent<Rotate>();
        var startForward = spinner.Transform.Forward;

        // A full turn in 3.6 seconds is 100 degrees per second, so 1.8 seconds add 180 to the
        // starting 30.
        world.Advance(1.8, 0.02f);
        Assert.Equal(210f, spinner.Transform.EulerAngles.Y, 1e-2f);

        world.Advance(1.8, 0.02f);
        // The component's own angle runs on past 360 (30 + 360 = 390), while the object faces its
        // first direction again.
        Assert.Equal(390f, spin.angle.Y, 1e-2f);
        Near.Equal(startForward, spinner.Transform.Forward);
    }

    [Fact]
    public void BillboardFacesTheMainCamera()
    {
        var world = new World();
        // The side camera is made first, so taking the first camera found would turn the badge the
        // wrong way.
        var other = world.CreateObject("Side camera", new Vector3(20, 0, 0)).AddComponent<CameraView>();
        other.IsMain = false;
        world.CreateObject("Main camera", new Vector3(1, 5, -10)).AddComponent<CameraView>();
        var badge = world.CreateObject("Badge", new Vector3(1, 0, 0));
        badge.AddComponent<UIlookAtCam>();

        world.Tick(0.02f);

        Near.Equal(Vector3.Normalize(new Vector3(0, 5, -10)), badge.Transform.Forward);
    }

    [Fact]
    public void SpaceReleaseShowsTheEffectUntilItsEmitterDiesOut()
    {
        var world = new World();
        var effect = world.CreateObject("Spark");
        var emitter = effect.AddComponent<ParticleEffect>();
        (emitter.Duration, emitter.Lifetime, emitter.Burst) = (0.1f, 0.2f, 5);
        var player = world.CreateObject("Effect player").AddComponent<PlayAnimOnKeyUp>();
        (player.mainProjectile, player.mainParticleSystem) = (effect, emitter);

        world.Tick(0.02f);
        Assert.False(effect.ActiveSelf);

        world.Input.SetKey(Key.Space, true);
        world.Tick(0.02f);
        Assert.False(effect.ActiveSelf);
        world.Input.SetKey(Key.Space, false);
        world.Tick(0.02f);
        Assert.True(effect.ActiveSelf);
        Assert.NotEmpty(emitter.Particles);

        // The burst lives for a fraction of a second, well inside the limit of 2.
        Assert.True(world.AdvanceUntil(() => !emitter.IsAlive, 2, 0.02f));
        // The effect is still active in the frame in which the emitter dies, and the next frame
        // hides it.
        Assert.True(effect.ActiveSelf);
        world.Tick(0.02f);
        Assert.False(effect.ActiveSelf);
    }
}
