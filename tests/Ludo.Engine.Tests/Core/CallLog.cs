/*
 * Records lifecycle calls in order, so that tests can compare them as text; recorders given the
 * same list show how their calls interleave.
 */
using Ludo.Engine.Scene;

namespace Ludo.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call to a shared list as "name.call".</summary>
internal class Recorder : Behaviour
{
    public List<string> Calls = [];
    public string Label = "";

    protected override void OnCreate() => Calls.Add($"{Label}.create");
    protected override void OnStart() => Calls.Add($"{Label}.start");
    protected override void OnEnabled() => Calls.Add($"{Label}.enabled");
    protected override void OnPhysicsStep() => Calls.Add($"{Label}.physics");
    protected override void OnFrame() => Calls.Add($"{Label}.frame");
    protected override void OnAfterFrame() => Calls.Add($"{Label}.after");
}

internal static class RecorderWorld
{
    public static Recorder AddRecorder(this World world, string label, List<string> calls, SceneObject? parent = null)
    {
        Recorder? made = null;
        world.Build(() =>
        {
            made = world.CreateObject(label, parent).AddComponent<Recorder>();
            // Calls logged before these two assignments would go to the recorder's own list with
            // an empty label.
            made.Label = label;
            made.Calls = calls;
        });
        // This relies on Build running the action before it returns.
        return made!;
    }
}
