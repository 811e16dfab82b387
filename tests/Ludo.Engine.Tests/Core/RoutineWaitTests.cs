/*
 * Checks when a routine resumes for each kind of wait, and how routines end. The tests start an
 * iterator on a Host behaviour and advance the world by hand. Host logs its own frame and
 * after-frame calls, so lines added by a routine show where in the frame it resumed. StartRoutine
 * runs the iterator up to its first yield at once, and several expectations rest on that.
 */
using System.Collections;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Tests.Core;

public class RoutineWaitTests
{
    /// <summary>Logs the frame calls so routine steps can be placed between them.</summary>
    private sealed class Host : Behaviour
    {
        public List<string> Lines = [];

        protected override void OnFrame() => Lines.Add($"frame {Time.FrameCount}");
        protected override void OnAfterFrame() => Lines.Add($"after {Time.FrameCount}");
    }

    private static (World World, Host Host) NewHost()
    {
        var world = new World();
        var host = world.CreateObject("host").AddComponent<Host>();
        return (world, host);
    }

    [Fact]
    public void SecondsWaitResumesOnTheFirstFrameAtOrPastTheDueTime()
    {
        var (world, host) = NewHost();
        var resumedAt = new List<double>();
        IEnumerator Steps()
        {
            yield return Wait.ForSeconds(0.5);
            resumedAt.Add(world.Clock.TimeSinceStart);
            // A wait of zero seconds goes on in the same frame, which is why both recorded times
            // are 0.5.
            yield return Wait.ForSeconds(0);
            resumedAt.Add(world.Clock.TimeSinceStart);
        }

        host.StartRoutine(Steps());
        // Stops at 0.4 s, short of the due time. The next call runs the frames at 0.5 and 0.6, and
        // the routine must take the first of them.
        world.Advance(0.4, 0.1f);
        Assert.Empty(resumedAt);
        world.Advance(0.2, 0.1f);

        Assert.Equal(2, resumedAt.Count);
        Assert.All(resumedAt, t => Assert.Equal(0.5, t, 6));
    }

    [Fact]
    public void ConditionWaitsAreCheckedEveryFrame()
    {
        var (world, host) = NewHost();
        var ready = false;
        var whileDone = false;
        // The iterator halts at its first wait straight away, since ready is still false.
        var routine = host.StartRoutine(Until());
        IEnumerator Until()
        {
            yield return Wait.Until(() => ready);
            host.Lines.Add("ready");
            yield return Wait.While(() => ready);
            whileDone = true;
        }

        world.Advance(1);
        Assert.DoesNotContain("ready", host.Lines);
        ready = true;
        world.Tick(0.01f);
        Assert.Contains("ready", host.Lines);
        // The tick satisfied the first wait and moved on to the second, whose condition still
        // holds, so the routine must still be running.
        Assert.False(routine.IsDone);
        ready = false;
        world.Tick(0.01f);

        Assert.True(whileDone);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void EndOfFrameResumesAfterTheAfterFrameCallsOfTheSameFrame()
    {
        var (world, host) = NewHost();
        IEnumerator Steps()
        {
            host.Lines.Add("first");
            yield return Wait.ForEndOfFrame();
            host.Lines.Add("end of frame");
            yield return Wait.ForEndOfFrame();
            host.Lines.Add("end of next frame");
        }
        // Uses up frame 1 and clears its lines, so the log below starts with the routine and
        // counts from frame 2.
        world.Tick(0.01f);
        host.Lines.Clear();

        // "first" is logged during this call, before any frame line. Each end-of-frame wait then
        // resumes once per frame, after that frame's "after" line.
        host.StartRoutine(Steps());
        world.Tick(0.01f);
        world.Tick(0.01f);

        Assert.Equal(["first", "frame 2", "after 2", "end of frame", "frame 3", "after 3", "end of next frame"], host.Lines);
    }

    [Fact]
    public void NullAndNextFrameBothResumeOneFrameLaterBeforeTheAfterFrameCalls()
    {
        var (world, host) = NewHost();
        IEnumerator Steps()
        {
            // The routine starts while the frame count is 0, so "one frame later" means frame 1.
            // It resumes between OnFrame and OnAfterFrame, unlike an end-of-frame wait.
            yield return null;
            host.Lines.Add($"after null {world.Clock.FrameCount}");
            yield return Wait.ForNextFrame();
            host.Lines.Add($"after next {world.Clock.FrameCount}");
        }

        host.StartRoutine(Steps());
        world.Tick(0.01f);
        world.Tick(0.01f);

        Assert.Equal(["frame 1", "after null 1", "after 1", "frame 2", "after next 2", "after 2"], host.Lines);
    }

    [Fact]
    public void ARoutineCanWaitForAnotherRoutineOrRunANestedOne()
    {
        var (world, host) = NewHost();
        var order = new List<string>();
        IEnumerator Roll()
        {
            order.Add("roll starts");
            yield return Wait.ForSeconds(0.3);
            order.Add("roll ends");
        }
        IEnumerator Hop(int n)
        {
            yield return Wait.ForSeconds(0.1);
            order.Add($"hop {n}");
        }
        IEnumerator Turn()
        {
            // Yields the handle of a separately started routine, and Turn resumes once that one is
            // done.
            yield return host.StartRoutine(Roll());
            order.Add("after roll");
            // Yields the bare iterator without StartRoutine; it runs as a nested part of Turn, so
            // the hops follow one another.
            for (var i = 1; i <= 2; i++) yield return Hop(i);
            order.Add("turn done");
        }

        var turn = host.StartRoutine(Turn());
        // 0.25 s is less than Roll's 0.3 s, so only its first line may be there.
        world.Advance(0.25, 0.05f);
        Assert.Equal(["roll starts"], order);
        world.Advance(1, 0.05f);

        Assert.Equal(["roll starts", "roll ends", "after roll", "hop 1", "hop 2", "turn done"], order);
        Assert.True(turn.IsDone);
        // Finished routines, the nested ones included, must not stay in the world's count.
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void ARoutineEndsWithItsObjectAndAWaiterGoesOn()
    {
        var (world, host) = NewHost();
        var other = world.CreateObject("figure").AddComponent<Host>();
        var ticks = 0;
        // Never ends by itself, so IsDone can only come from the destruction of its owner.
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        IEnumerator Waiter(TimedRoutine r)
        {
            yield return r;
            host.Lines.Add("waited");
        }

        var forever = other.StartRoutine(Forever());
        host.StartRoutine(Waiter(forever));
        world.Advance(0.1);
        world.Destroy(other.Owner);
        // Read after Destroy but before the next frame. Destruction takes effect at the end of a
        // frame, so the routine may get one more step, hence the allowed range of 0 to 1.
        var before = ticks;
        world.Advance(0.1);

        Assert.True(forever.IsDone);
        Assert.InRange(ticks - before, 0, 1);
        // The waiter lives on another object and must be released when the awaited routine is cut
        // off rather than finished.
        Assert.Contains("waited", host.Lines);
    }

    [Fact]
    public void StopAllRoutinesEndsOnlyThatBehavioursRoutines()
    {
        var (world, host) = NewHost();
        var other = world.CreateObject("other").AddComponent<Host>();
        var mine = host.StartRoutine(Waiting());
        var theirs = other.StartRoutine(Waiting());
        static IEnumerator Waiting()
        {
            // Far longer than the tick below, so a routine that is done there was stopped and did
            // not run out.
            yield return Wait.ForSeconds(10);
        }

        host.StopAllRoutines();
        world.Tick(0.01f);

        Assert.True(mine.IsDone);
        Assert.False(theirs.IsDone);
    }

    [Fact]
    public void YieldingSomethingThatIsNotAWaitIsAClearError()
    {
        var (_, host) = NewHost();
        static IEnumerator Wrong()
        {
            yield return 3;
        }

        // The error surfaces from StartRoutine itself, because the first yield is evaluated there;
        // the message names the type of the yielded value.
        var e = Assert.Throws<InvalidOperationException>(() => host.StartRoutine(Wrong()));
        Assert.Contains("Int32", e.Message);
    }
}
