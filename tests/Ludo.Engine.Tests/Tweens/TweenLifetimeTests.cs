/*
 * Covers how a tween ends and what it leaves behind: arriving, being killed, being finished early,
 * losing its object, or being refused at creation. Each test starts tweens through the scene
 * object's extension calls, advances the world by a known time, then reads the object's position,
 * the tween's IsDone or the count held by world.Tweens(). Walker adds a routine that waits on a
 * tween.
 */
using System.Collections;
using System.Numerics;
using Ludo.Engine.Scene;
using Ludo.Engine.Tweens;

namespace Ludo.Engine.Tests.Tweens;

public class TweenLifetimeTests
{
    private sealed class Walker : Behaviour
    {
        /// <summary>
        /// NaN stands for "not arrived yet" and has to be tested with IsNaN, since NaN equals
        /// nothing, itself included.
        /// </summary>
        public double ArrivedAt = double.NaN;

        public void Walk(Vector3 target) => StartRoutine(Steps(target));

        private IEnumerator Steps(Vector3 target)
        {
            // The routine is suspended here until the tween is done, so the next line records the
            // moment of resumption.
            yield return Owner.GlideTo(target, 0.5f).Wait();
            ArrivedAt = Time.TimeSinceStart;
        }
    }

    [Fact]
    public void RoutineWaitingOnATweenResumesWhenItArrives()
    {
        var world = new World();
        var walker = world.CreateObject("Goti").AddComponent<Walker>();
        walker.Walk(new Vector3(2f, 0f, 0f));

        world.Advance(0.45);
        Assert.True(double.IsNaN(walker.ArrivedAt));
        world.Advance(0.1);

        // Rounded to two decimals this must be 0.50; resuming one 1/60 s frame late, at about
        // 0.517, would fail.
        Assert.Equal(0.5, walker.ArrivedAt, 2);
        Assert.Equal(new Vector3(2f, 0f, 0f), walker.Position);
    }

    [Fact]
    public void TweenOnADestroyedObjectStopsWithoutMovingItAgain()
    {
        var world = new World();
        var obj = world.CreateObject("Goti", Vector3.Zero);
        var tween = obj.GlideTo(new Vector3(5f, 0f, 0f), 1f);
        world.Advance(0.3);
        var whenDestroyed = obj.Position;

        world.Destroy(obj);
        // The frame after Destroy is where a tween still running would move the object again.
        world.Tick(1f / 60f);

        Assert.True(tween.IsDone);
        Assert.Equal(whenDestroyed, obj.Position);
        Assert.Equal(0, world.Tweens().Count);
    }

    [Fact]
    public void FinishAllPutsEveryTweenOnItsEndAtOnce()
    {
        var world = new World();
        var a = world.CreateObject("A", Vector3.Zero);
        var b = world.CreateObject("B", Vector3.One);
        var glide = a.GlideTo(new Vector3(3f, 0f, 0f), 2f);
        var hop = b.HopTo(new Vector3(1f, 1f, 6f), 1f, 3, 2f);
        world.Advance(0.2);

        world.Tweens().FinishAll();

        // Only 0.2 s of each 2 s tween has passed and no frame follows FinishAll, so the exact end
        // positions come from that call.
        Assert.True(glide.IsDone && hop.IsDone);
        Assert.Equal(new Vector3(3f, 0f, 0f), a.Position);
        Assert.Equal(new Vector3(1f, 1f, 6f), b.Position);
        Assert.Equal(0, world.Tweens().Count);
    }

    [Fact]
    public void KilledTweenStaysWhereItWas()
    {
        var world = new World();
        var obj = world.CreateObject("Goti", Vector3.Zero);
        var tween = obj.GlideTo(new Vector3(5f, 0f, 0f), 1f);
        world.Advance(0.5);
        var halfway = obj.Position;

        tween.Kill();
        world.Advance(1.0);

        Assert.Equal(halfway, obj.Position);
        // Without this range the equality above would also hold for a tween that had never moved
        // or had already arrived.
        Assert.InRange(halfway.X, 0.1f, 4.9f);
    }

    [Fact]
    public void BadTweenSettingsAreRefused()
    {
        var world = new World();
        var obj = world.CreateObject("Goti");

        Assert.Throws<ArgumentOutOfRangeException>(() => obj.GlideTo(Vector3.One, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => obj.HopTo(Vector3.One, 1f, 0, 1f));
        // A refused call must not leave a half-made tween registered.
        Assert.Equal(0, world.Tweens().Count);
    }
}
