/*
 * Checks that calls which change a World are accepted only on its frame loop's thread. A theory
 * names a call, Call turns the name into an action on a fresh rig, and State sums up the world as
 * text so that before and after can be compared. The same list of names runs twice, once from
 * another thread where nothing may change and once on the loop thread where something must. The
 * remaining tests cover which thread counts as the loop and how game code can ask for it.
 */
using System.Collections;
using System.Numerics;
using Ludo.Engine.Scene;
using Ludo.Engine.Scenes;

namespace Ludo.Engine.Tests.Threading;

public class LoopThreadTests
{
    private sealed class Idle : Behaviour
    {
        /// <summary>
        /// Never finishes, so a started routine stays in the count that State reports.
        /// </summary>
        public static IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    private sealed record Rig(World World, SceneObject Template, Idle Idle);

    private static Rig MakeRig()
    {
        var world = new World(new SceneCatalog().Add("menu", w => w.CreateObject("menu panel")));
        var template = world.CreateObject("figure template");
        var idle = world.CreateObject("idle").AddComponent<Idle>();
        return new Rig(world, template, idle);
    }

    // Every call here changes the state below when it runs, so a refused call is seen to have changed nothing.
    public static TheoryData<string> LoopOnlyCalls => new()
    {
        "World.Tick",
        "World.LoadScene",
        "World.LoadSceneInBackground",
        "World.CreateObject",
        "World.Instantiate",
        "World.Destroy",
        "World.Build",
        "SceneObject.AddComponent",
        "Behaviour.StartRoutine",
    };

    /// <summary>
    /// The names double as the expected start of the error message, so a new entry needs the exact
    /// name the engine reports as well as a case here.
    /// </summary>
    private static Action Call(string name, Rig rig) => name switch
    {
        "World.Tick" => () => rig.World.Tick(1f / 60f),
        "World.LoadScene" => () => rig.World.LoadScene("menu"),
        "World.LoadSceneInBackground" => () => rig.World.LoadSceneInBackground("menu"),
        "World.CreateObject" => () => rig.World.CreateObject("from a socket"),
        "World.Instantiate" => () => rig.World.Instantiate(rig.Template, Vector3.One, Quaternion.Identity),
        "World.Destroy" => () => rig.World.Destroy(rig.Template),
        "World.Build" => () => rig.World.Build(() => rig.World.CreateObject("built")),
        "SceneObject.AddComponent" => () => rig.Template.AddComponent<Idle>(),
        "Behaviour.StartRoutine" => () => rig.Idle.StartRoutine(Idle.Forever()),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>
    /// Holds a figure for each kind of change the calls make. A new loop-only call must alter one
    /// of them, or the refusal test would prove nothing for it.
    /// </summary>
    private static string State(Rig rig) =>
        $"frames {rig.World.Clock.FrameCount}, objects {rig.World.AllObjects().Count()}, scene {rig.World.ActiveSceneName}, " +
        $"routines {rig.World.Routines.Count}, template parts {rig.Template.Components.Count}";

    [Theory]
    [MemberData(nameof(LoopOnlyCalls))]
    public void ALoopOnlyCallFromAnotherThreadIsRefusedAndChangesNothing(string call)
    {
        var rig = MakeRig();
        var before = State(rig);

        // Gives back the exception thrown on the other thread, so it can be examined here.
        var refused = OtherThread.Run(Call(call, rig));

        var error = Assert.IsType<InvalidOperationException>(refused);
        Assert.StartsWith($"{call} must run on the frame loop's thread", error.Message);
        Assert.Contains("World.Post", error.Message);
        // One legal tick gives any work the refused call had queued a chance to show. The frame
        // count is then the only allowed difference, from 0 to 1.
        rig.World.Tick(1f / 60f);
        Assert.Equal(before.Replace("frames 0", "frames 1"), State(rig));
    }

    [Theory]
    [MemberData(nameof(LoopOnlyCalls))]
    public void TheSameCallOnTheLoopThreadRuns(string call)
    {
        var rig = MakeRig();
        var before = State(rig);

        Call(call, rig)();
        // Gives calls that finish in later frames time to take effect. At 60 frames a second, 0.1
        // s is 6 frames, so the World.Tick case differs by its one extra frame.
        rig.World.Advance(0.1);

        Assert.NotEqual(before.Replace("frames 0", "frames 6"), State(rig));
    }

    [Fact]
    public void TheThreadThatMadeTheWorldIsTheLoopUntilAnotherBindsIt()
    {
        var world = OtherThread.Get(() => new World());
        Assert.False(world.IsLoopThread);
        Assert.IsType<InvalidOperationException>(Record.Exception(() => world.Tick(1f / 60f)));

        // Moves the loop to the current thread, after which the tick refused above is accepted.
        world.BindLoopThread();
        world.Tick(1f / 60f);

        Assert.True(world.IsLoopThread);
        Assert.False(OtherThread.Get(() => world.IsLoopThread));
        // The count is 1, not 2, so the refused tick did not advance the clock.
        Assert.Equal(1, world.Clock.FrameCount);
    }

    [Fact]
    public void GameCodeCanAskForTheLoopThreadByName()
    {
        var world = new World();

        // On the loop thread this returns without throwing; elsewhere the given text opens the
        // error message.
        world.RequireLoopThread("a reply handler");
        var refused = OtherThread.Run(() => world.RequireLoopThread("a reply handler"));

        var error = Assert.IsType<InvalidOperationException>(refused);
        Assert.StartsWith("a reply handler must run on the frame loop's thread", error.Message);
    }
}
