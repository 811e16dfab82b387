/*
 * Pins the order in which a world calls behaviours and systems, and when creation, start, physics
 * steps and destruction take place. Recorders and a SystemProbe write into one shared list, so a
 * single comparison shows the interleaving of both. Most tests build a world, drive it with Tick
 * or Advance and compare that list or the clock's counters. Physics runs in fixed steps of 0.02 s
 * fed by the frame times, so the tick lengths decide which physics lines are expected.
 */
using Ludo.Engine.Scene;
using Ludo.Engine.Systems;

namespace Ludo.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class SystemProbe(World world) : IWorldSystem, IFrameStartSystem
    {
        /// <summary>
        /// Replaceable, so a test can point the probe at the list its recorders use; otherwise the
        /// relative order of the two would be lost.
        /// </summary>
        public List<string> Calls = [];

        public World World { get; } = world;
        public void FrameStart() => Calls.Add("system.framestart");
        public void PhysicsStep(float stepSeconds) => Calls.Add("system.physics");
        public void Frame(float frameSeconds) => Calls.Add("system.frame");
        public void Forget(SceneObject destroyed) => Calls.Add($"system.forget {destroyed.Name}");
    }

    private sealed class Linked : Behaviour
    {
        public SceneObject? Target;
        public string? SeenAtCreate;

        /// <summary>
        /// Keeps the name as it was at creation time, so a Target assigned later leaves
        /// SeenAtCreate null.
        /// </summary>
        protected override void OnCreate() => SeenAtCreate = Target?.Name;
    }

    [Fact]
    public void OneFrameCallsEveryHookInLoopOrder()
    {
        var calls = new List<string>();
        var world = new World();
        world.System<SystemProbe>().Calls = calls;
        world.AddRecorder("a", calls);
        world.AddRecorder("b", calls);

        world.Tick(0.02f);
        // The first tick of 0.02 s pays for exactly one physics step; this one brings only 0.01 s,
        // so the second frame has no physics lines. Start runs once, in the first frame.
        world.Tick(0.01f);

        Assert.Equal(
        [
            "a.create", "b.create",
            "system.framestart", "a.start", "b.start", "a.physics", "b.physics", "system.physics",
            "a.frame", "b.frame", "system.frame", "a.after", "b.after",
            "system.framestart", "a.frame", "b.frame", "system.frame", "a.after", "b.after",
        ], calls);
    }

    [Fact]
    public void CreateRunsAfterTheBatchHasSetEveryReference()
    {
        var world = new World();
        Linked? linked = null;

        // Inside the batch OnCreate waits until the action has finished, so Target may be set
        // after AddComponent and may even be created later.
        world.Build(() =>
        {
            linked = world.CreateObject("pointer").AddComponent<Linked>();
            linked.Target = world.CreateObject("target");
        });
        // Outside a batch OnCreate has already run when AddComponent returns, so the assignment on
        // the next line comes too late for it.
        var direct = world.CreateObject("direct").AddComponent<Linked>();
        direct.Target = world.CreateObject("late");

        Assert.Equal("target", linked!.SeenAtCreate);
        Assert.Null(direct.SeenAtCreate);
    }

    [Fact]
    public void ASwitchedOffOrHiddenBehaviourGetsNoCallsUntilItIsBack()
    {
        var calls = new List<string>();
        var world = new World();
        var off = world.AddRecorder("off", calls);
        var hidden = world.AddRecorder("hidden", calls);
        off.Enabled = false;
        hidden.Owner.SetActive(false);

        world.Tick(0.02f);
        // Creation does not depend on being enabled or visible; start and the frame calls do.
        Assert.Equal(["off.create", "hidden.create"], calls);

        calls.Clear();
        off.Enabled = true;
        hidden.Owner.SetActive(true);
        world.Tick(0.02f);
        // Start was postponed to the first frame in which the behaviour is active. Only the
        // component whose own Enabled flag was switched back on logs "enabled"; showing the owner
        // again logs no such line.
        Assert.Equal(["off.enabled", "off.start", "hidden.start", "off.physics", "hidden.physics", "off.frame", "hidden.frame", "off.after", "hidden.after"], calls);
    }

    [Fact]
    public void ABehaviourUnderAHiddenParentIsQuiet()
    {
        var calls = new List<string>();
        var world = new World();
        var parent = world.CreateObject("panel");
        world.AddRecorder("child", calls, parent);
        parent.SetActive(false);

        world.Advance(0.1);

        Assert.Equal(["child.create"], calls);
    }

    /// <summary>
    /// Each row lists frame times and the total of steps. 0.05 s gives 2 steps and leaves 0.01 s,
    /// which a further 0.01 s frame completes to a third. One second would need 50 steps but is cut
    /// at the cap, and the last row shows that the excess is dropped: the next frame adds no step.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.05f }, 2)]
    [InlineData(new[] { 0.05f, 0.01f }, 3)]
    [InlineData(new[] { 0.019f }, 0)]
    [InlineData(new[] { 0.015f, 0.015f, 0.015f, 0.015f }, 3)]
    [InlineData(new[] { 1f }, World.MaxPhysicsStepsPerFrame)]
    [InlineData(new[] { 1f, 0.01f }, World.MaxPhysicsStepsPerFrame)]
    public void PhysicsStepsAtAFixedFiftiethOfASecondAndCarriesTheRemainder(float[] frames, int expectedSteps)
    {
        var world = new World();
        foreach (var f in frames) world.Tick(f);

        Assert.Equal(expectedSteps, world.Clock.PhysicsStepCount);
    }

    [Fact]
    public void FiftyMillisecondsOfSixtyHertzFramesGiveTwoSteps()
    {
        var calls = new List<string>();
        var world = new World();
        world.AddRecorder("body", calls);

        // Uses the default frame length of a sixtieth of a second: 0.05 s is three frames, but
        // only two steps of 0.02 s fit.
        world.Advance(0.05);

        Assert.Equal(2, calls.Count(c => c == "body.physics"));
        Assert.Equal(3, calls.Count(c => c == "body.frame"));
    }

    [Fact]
    public void DeltaTimeIsTheStepInsidePhysicsAndTheFrameOutside()
    {
        var world = new World();
        var seen = new List<float>();
        world.Build(() => world.CreateObject("probe").AddComponent<DeltaProbe>().Seen = seen);

        // One step fits into 0.03 s, so the probe first sees 0.02 from physics and then 0.03 from
        // the frame.
        world.Tick(0.03f);

        Assert.Equal([0.02f, 0.03f], seen);
    }

    private sealed class DeltaProbe : Behaviour
    {
        public List<float> Seen = [];
        protected override void OnPhysicsStep() => Seen.Add(Time.DeltaTime);
        protected override void OnFrame() => Seen.Add(Time.DeltaTime);
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrameAndSystemsForgetTheObject()
    {
        var calls = new List<string>();
        var world = new World();
        world.System<SystemProbe>().Calls = calls;
        var victim = world.AddRecorder("victim", calls);
        world.AddRecorder("child", calls, victim.Owner);
        // Gets creation and start out of the way and leaves 0.01 s of physics time, which together
        // with the tick below makes up the one "system.physics" line.
        world.Tick(0.01f);
        calls.Clear();

        world.Destroy(victim.Owner);
        // Destroy only marks the object: searches skip it at once, but IsDestroyed turns true at
        // the end of the next frame.
        Assert.False(victim.Owner.IsDestroyed);
        Assert.Null(world.Find("victim"));
        world.Tick(0.01f);

        Assert.True(victim.Owner.IsDestroyed);
        // Victim and child get no more calls in their last frame, and the systems forget the
        // parent before its child.
        Assert.Equal(["system.framestart", "system.physics", "system.frame", "system.forget victim", "system.forget child"], calls);
        Assert.DoesNotContain(world.AllObjects(), o => o.Name is "victim" or "child");
    }
}
