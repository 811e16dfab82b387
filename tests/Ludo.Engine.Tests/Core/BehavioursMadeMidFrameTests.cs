/*
 * A Spawner makes one Recorder during a chosen phase, and both write to one shared list. The list
 * is read after each of two ticks, to show that the newcomer is silent in the first and runs its
 * whole cycle in the second.
 */
using Ludo.Engine.Scene;

namespace Ludo.Engine.Tests.Core;

/// <summary>A behaviour made while a phase walks the behaviours joins from the next frame, and the walk goes on.</summary>
public sealed class BehavioursMadeMidFrameTests
{
    private sealed class Spawner : Behaviour
    {
        public List<string> Calls = [];
        public string SpawnIn = "";
        private bool _spawned;

        protected override void OnStart() => Spawn("start");

        protected override void OnFrame() => Spawn("frame");

        protected override void OnAfterFrame() => Spawn("after");

        private void Spawn(string phase)
        {
            // The hooks run again on the second tick, so the flag keeps it to one spawn.
            if (_spawned || phase != SpawnIn) return;
            _spawned = true;
            var made = World.CreateObject("made").AddComponent<Recorder>();
            // Label and list are set after AddComponent, so calls made during it miss the shared
            // list; the expected text therefore begins at made.start.
            made.Label = "made";
            made.Calls = Calls;
            Calls.Add($"spawned in {phase}");
        }
    }

    [Theory]
    [InlineData("start")]
    [InlineData("frame")]
    [InlineData("after")]
    public void ABehaviourMadeDuringAPhaseStartsOnTheNextFrame(string phase)
    {
        var world = new World();
        var calls = new List<string>();
        world.Build(() =>
        {
            var spawner = world.CreateObject("spawner").AddComponent<Spawner>();
            spawner.SpawnIn = phase;
            spawner.Calls = calls;
        });

        world.Tick(0.01f);
        // Joined into a string now, because the list keeps growing.
        var firstFrame = string.Join(",", calls);
        world.Tick(0.01f);

        Assert.Equal($"spawned in {phase}", firstFrame);
        Assert.Equal($"spawned in {phase},made.start,made.physics,made.frame,made.after", string.Join(",", calls));
    }
}
