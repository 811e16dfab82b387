/*
 * Drives a three-state figure with the world's simulated clock and checks its current state and
 * the time spent in it. Play switches state at once, while Advance moves the time on and lets a
 * timed state hand over to its successor.
 */
using System.Numerics;
using Ludo.Engine.Animation;

namespace Ludo.Engine.Tests.Animation;

public class AnimationStatesTests
{
    /// <summary>
    /// Idle is added first and is current without any Play call. Punch lasts half a second and then
    /// gives way to Idle.
    /// </summary>
    private static AnimationStates Figure(World world)
        => world.CreateObject("Goti").AddComponent<AnimationStates>().Add("Idle").Add("Walking").Add("Punch", 0.5f, "Idle");

    [Fact]
    public void TimeInStateAdvancesWithTheClockAndRestartsOnPlay()
    {
        var world = new World();
        var states = Figure(world);
        Assert.Equal("Idle", states.Current);

        world.Advance(0.5);
        Assert.Equal(0.5f, states.TimeInState, 3);
        states.Play("Walking");
        Assert.Equal(("Walking", 0f), (states.Current, states.TimeInState));
        world.Advance(0.25);
        Assert.Equal(0.25f, states.TimeInState, 3);
        // Playing the state that is already current restarts its time instead of being ignored.
        states.Play("Walking");

        Assert.Equal(0f, states.TimeInState);
    }

    [Fact]
    public void OneShotStateHandsOverWhenItsTimeIsUp()
    {
        var world = new World();
        var states = Figure(world);
        states.Play("Punch");

        world.Advance(0.4);
        Assert.Equal("Punch", states.Current);
        // The clock has now run 0.6 seconds since Play: Punch used 0.5, which leaves 0.1 in Idle.
        world.Advance(0.2);

        Assert.Equal("Idle", states.Current);
        Assert.Equal(0.1f, states.TimeInState, 2);
    }

    [Fact]
    public void UnknownStateIsRefusedWithTheStatesThereAre()
    {
        var world = new World();
        var states = Figure(world);

        var error = Assert.Throws<ArgumentException>(() => states.Play("Dance"));

        Assert.Contains("'Dance'", error.Message);
        Assert.Contains("Idle, Walking, Punch", error.Message);
        // The refused call must leave the current state alone.
        Assert.Equal("Idle", states.Current);
        Assert.Throws<ArgumentException>(() => states.Add("Idle"));
    }

    [Fact]
    public void PoseHookMovesEachCloneFromItsOwnState()
    {
        var world = new World();
        var template = Figure(world);
        // The hook works on its argument, not on the captured template, so the clone made below
        // moves its own object by its own state.
        template.Pose = s => s.Owner.Position = s.Owner.Position with { Y = s.Current == "Walking" ? s.TimeInState : 0f };
        var clone = world.Instantiate(template.Owner, new Vector3(3f, 0f, 0f), Quaternion.Identity).GetComponent<AnimationStates>()!;

        clone.Play("Walking");
        world.Advance(0.5);

        Assert.Equal(0.5f, clone.Owner.Position.Y, 3);
        Assert.Equal(0f, template.Owner.Position.Y);
        Assert.Equal("Idle", template.Current);
    }

    [Fact]
    public void HiddenFigureDoesNotAdvance()
    {
        var world = new World();
        var states = Figure(world);
        world.Advance(0.2);
        states.Owner.SetActive(false);

        // This second passes while the figure is inactive, so its time stays at 0.2.
        world.Advance(1.0);

        Assert.Equal(0.2f, states.TimeInState, 3);
    }
}
